/*
 * Builds the props that accompany three of the creature's actions and ties each to its action
 * number. BuildToys gets a model and its animator from HomeToys, has Toy wrap them in a component
 * with the shared settings, then adds what differs: sounds with their times, a delayed start, or a
 * camera flight.
 */
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Game.Art.Props;
using Quorvel.Game.Home;

namespace Quorvel.Game.Scenes;

public static partial class HomeScenes
{
    /// <summary>Where the camera flies to watch the fish school: beside the creature, looking at it.</summary>
    public static readonly Vector3 FishViewpoint = new(2.4f, 1.0f, 1.8f);

    /// <summary>
    /// The toys of three actions: the ball for action 2, the bubble ring (after a moment) for action 4, and for
    /// action 5 the fish school, watched from a camera flight to the side.
    /// </summary>
    private static void BuildToys(PlayerAniController creature, PlayerAI ai, CameraFollow follow)
    {
        var body = creature.Transform;
        // The eating point is turned from world space into the creature's own space; without one,
        // a point 0.8 ahead of the body's origin stands in.
        var mouth = ai.PlayerEatPos is { } m ? body.InverseTransformPoint(m.Position) : new Vector3(0f, 0f, 0.8f);
        // Touch types count from 1, so type 1 reads entry 0. A list too short for the type gives
        // null, which still takes its place in Clips.
        AudioClip? Voice(int touchType) => creature.TouchActions.Count >= touchType ? creature.TouchActions[touchType - 1] : null;

        var (ball, ballAnimator) = HomeToys.Ball(body, mouth);
        var ballToy = Toy<MoveItems2>("BallProp", creature, ball, ballAnimator, 2, HomeToys.BallTime);
        ballToy.Clips.AddRange([ToySounds.Boing, Voice(TouchGesture.Belly), ToySounds.Boing]);
        // One time for each entry of Clips, in the same order; add or remove them in pairs.
        ballToy.ClipTime.AddRange([1.3f, 2.3f, 3.2f]);

        var (ring, ringAnimator) = HomeToys.Bubbles(body, mouth);
        var ringToy = Toy<MoveItems3>("BubbleProp", creature, ring, ringAnimator, 4, HomeToys.BubbleTime);
        ringToy.DelayStart = 0.6f;
        ringToy.Clips.AddRange([ToySounds.Bloops, ToySounds.Bloops]);
        ringToy.ClipTime.AddRange([1.2f, 3f]);

        var (school, schoolAnimator) = HomeToys.Fish(body, Vector3.Zero);
        var fishToy = Toy<MoveItems2>("FishProp", creature, school, schoolAnimator, 5, HomeToys.FishTime);
        fishToy.Clips.Add(Voice(TouchGesture.Leg));
        fishToy.ClipTime.Add(2f);
        fishToy.IsCameraMove = true;
        var view = new GameObject("FishViewpoint");
        // Aims at the creature's starting place, not where it is swimming at the time: the
        // direction is (-2.4, -1.2, 2.7).
        view.Transform.SetPositionAndRotation(FishViewpoint, Rotations.LookRotation(CreatureStart - FishViewpoint));
        fishToy.Movetarget = view.Transform;
        fishToy.DelayTime = 0.6f;
        fishToy.MoveCameraTime = 1.5f;
        fishToy.DelayBackTime = 5.5f;
        fishToy.Follow = follow;
    }

    /// <summary>
    /// The settings are assigned after AddComponent returns, so code that runs while the component
    /// is being added can't read them yet.
    /// </summary>
    private static T Toy<T>(string name, PlayerAniController creature, GameObject child, Animator animator, int action, float time) where T : MoveItems2, new()
    {
        var toy = new GameObject(name).AddComponent<T>();
        toy.playerControl = creature;
        toy.ChildItem = child;
        toy.ChildAni = animator;
        toy.CurrentAniType = action;
        toy.MoveTime = time;
        return toy;
    }
}
