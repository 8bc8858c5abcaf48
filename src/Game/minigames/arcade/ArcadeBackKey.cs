using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Tovakrin;

/// <summary>The back key on the start menu: it does what the menu's home button does.</summary>
public sealed class ArcadeBackKey : Behaviour
{
    public ZorvLoadLevel? home;

    protected override void Update()
    {
        if (Input.GetButtonDown("Cancel") && home.IsAlive()) home!.LoadLevel();
    }
}
