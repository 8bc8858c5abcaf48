using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.Home;

/// <summary>
/// A toy tied to one of the creature's actions: when that action starts it shows its own animated object, plays
/// voice lines at set times and may fly the camera to a viewpoint and back; any other animation start stops it.
/// </summary>
public class MoveItems2 : Behaviour
{
    /// <summary>The trigger that starts the toy's own animation.</summary>
    public const string PlayTrigger = "Play";

    public PlayerAniController? playerControl;
    public GameObject? ChildItem;
    public Animator? ChildAni;
    public int CurrentAniType = 4;
    public float MoveTime = 10f;
    public bool IsMove;
    public List<AudioClip?> Clips = new();
    public List<float> ClipTime = new();
    public bool IsCameraMove;
    public Transform? Movetarget;
    public float DelayTime;
    public float MoveCameraTime = 1f;
    public float DelayBackTime = 3f;
    public Vector3 StartPos;
    public Quaternion StartRot = Quaternion.Identity;

    /// <summary>The home camera's follow, handed over by the builder: it must leave the camera alone during a flight.</summary>
    public CameraFollow? Follow;

    private PlayerAniController.EventHandler? handler;

    protected override void Start()
    {
        if (playerControl is not null)
        {
            handler = HandleMoveComplete;
            playerControl.MoveComplete += handler;
        }
        if (IsCameraMove && Camera.Main is { } camera)
        {
            StartPos = camera.Transform.Position;
            StartRot = camera.Transform.Rotation;
        }
    }

    protected override void OnDestroy()
    {
        if (handler is not null && playerControl.IsAlive()) playerControl!.MoveComplete -= handler;
    }

    public void HandleMoveComplete(object sender, int e)
    {
        if (e == -1 && IsMove)
        {
            Stop(hide: true);
            ResetCamera();
        }
        else if (e == CurrentAniType)
        {
            if (!IsMove) Begin();
        }
        else if (ChildItem is not null && ChildItem.ActiveSelf)
        {
            Stop(hide: true);
            ResetCamera();
        }
        else if (IsMove)
        {
            Stop(hide: false);
            ResetCamera();
        }
    }

    /// <summary>The action started: a plain toy runs at once; one with a start delay waits first.</summary>
    protected virtual void Begin()
    {
        IsMove = true;
        Run();
    }

    /// <summary>Voice lines on their timers, the toy shown and playing, its end and the camera's flight scheduled.</summary>
    protected void Run()
    {
        int lines = Math.Min(Clips.Count, ClipTime.Count);
        for (int i = 0; i < lines; i++) StartRoutine(PlaySound(Clips[i], ClipTime[i]));
        if (ChildItem is not null)
        {
            ChildItem.SetActive(true);
            ChildAni?.SetTrigger(PlayTrigger);
        }
        Invoke(nameof(HideChildItem), MoveTime);
        if (IsCameraMove) Invoke(nameof(MoveCamera), DelayTime);
    }

    public IEnumerator PlaySound(AudioClip? clip, float time)
    {
        yield return new WaitSeconds(time);
        var voice = playerControl?.AudioSet;
        if (voice is null || clip is null) yield break;
        voice.Clip = clip;
        voice.Play();
    }

    public void MoveCamera()
    {
        if (Camera.Main is not { } camera || Movetarget is null) return;
        if (Follow is not null) Follow.IsSuspended = true;
        Tweens.MoveTo(camera.Transform, Movetarget.Position, MoveCameraTime);
        Tweens.RotateTo(camera.Transform, Movetarget.EulerAngles, MoveCameraTime);
        Invoke(nameof(MoveCameraBack), DelayBackTime);
    }

    public void MoveCameraBack()
    {
        if (Camera.Main is not { } camera) return;
        // A flight back that starts before the flight out is over takes over from where the camera is.
        Tweens.Kill(camera.GameObject);
        Tweens.MoveTo(camera.Transform, StartPos, MoveCameraTime).OnComplete(CameraHome);
        Tweens.RotateTo(camera.Transform, Rotations.ToEuler(StartRot), MoveCameraTime);
    }

    private void CameraHome()
    {
        HideChildItem();
        if (Follow is not null) Follow.IsSuspended = false;
    }

    public void HideChildItem()
    {
        IsMove = false;
        ChildItem?.SetActive(false);
    }

    private void Stop(bool hide)
    {
        IsMove = false;
        CancelInvoke();
        StopAllRoutines();
        if (hide) ChildItem?.SetActive(false);
    }

    /// <summary>The camera snaps back to where it was at start, and its follow takes over again.</summary>
    private void ResetCamera()
    {
        if (!IsCameraMove || Camera.Main is not { } camera) return;
        Tweens.Kill(camera.GameObject);
        camera.Transform.SetPositionAndRotation(StartPos, StartRot);
        if (Follow is not null) Follow.IsSuspended = false;
    }
}
