using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.UI;

namespace Quorvel.Game.Tests.App;

/// <summary>Finds a UI element by name and presses it the way a child does: mouse down on it, up in the next frame.</summary>
public static class MenuTestKit
{
    public static Vector2 CentreOf(string name)
    {
        var rect = GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    public static void TapOn(HeadlessHost host, string name)
    {
        host.Input.Tap(CentreOf(name));
        host.Step(2);
    }
}
