using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

public sealed partial class Tour
{
    /// <summary>The tour's thumb on the controller layer: a stick and held action buttons.</summary>
    private sealed class Thumb : IControllerSource
    {
        public Vector2? Stick { get; set; }
        public int Held;
        public bool IsActionHeld(int action) => action == Held;
    }

    /// <summary>In the walk scene: swims ahead turning a little, dashes, and photographs both.</summary>
    private IEnumerator WalkAbout()
    {
        var controller = ControllerInput.For(Host.Current);
        var thumb = new Thumb { Stick = new Vector2(0.35f, 1f) };
        controller.Source = thumb;
        yield return Settle(2.5f);
        Shoot(SceneNames.Walk + "-Swim");
        yield return null;
        yield return null;
        thumb.Held = 5;
        yield return null;
        yield return null;
        thumb.Held = 0;
        thumb.Stick = null;
        yield return Settle(0.8f);
        Shoot(SceneNames.Walk + "-Dash");
        yield return null;
        yield return null;
        controller.Source = null;
    }
}
