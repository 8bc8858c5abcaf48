using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Pellomin;

/// <summary>A picture in the world that dips when pressed and plays its own sound when released.</summary>
public sealed class PlaySound : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    private static readonly Vector3 pressedScale = new(0.9f, 0.9f, 1f);

    public void OnMouseDown() => Transform.LocalScale = pressedScale;

    public void OnMouseUp()
    {
        Transform.LocalScale = Vector3.One;
        var sound = GetComponent<AudioSource>();
        if (sound.IsAlive()) sound!.Play();
    }
}
