using System.Numerics;
using Quorvel.Engine.Animation.Tweening;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Pellomin;

/// <summary>
/// One memory card: pressed it shrinks a little, released it asks the level's manager to turn it. Its object name
/// is its picture number; its own sound is its picture's sound.
/// </summary>
public sealed class Card : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    public const float TurnSeconds = 0.5f;
    public const float ShowFaceAfter = 0.4f;
    private static readonly Vector3 pressedScale = new(0.9f, 0.9f, 1f);

    /// <summary>The face picture.</summary>
    public Sprite? sp;
    /// <summary>The level's manager, set when the card is dealt.</summary>
    public GameManager? Manager;

    private SpriteRenderer? look;
    private Collider2D? hit;
    private AudioSource? voice;

    protected override void Awake()
    {
        look = GetComponent<SpriteRenderer>();
        hit = GetComponent<Collider2D>();
        voice = GetComponent<AudioSource>();
    }

    /// <summary>Whether the card takes presses (its collider is on).</summary>
    public bool TakesPresses => hit.IsAlive() && hit!.Enabled;

    /// <summary>The picture the card shows now.</summary>
    public Sprite? Shown => look?.Sprite;

    public void OnMouseDown() => Transform.LocalScale = pressedScale;

    public void OnMouseUp()
    {
        Transform.LocalScale = Vector3.One;
        if (Manager.IsAlive()) Manager!.CardClick(this);
    }

    /// <summary>Turns once round its vertical axis; the face shows part way through the turn.</summary>
    public void RotateSelf()
    {
        Invoke(nameof(DelayShow), ShowFaceAfter);
        Tweens.RotateBy(Transform, new Vector3(0f, 360f, 0f), TurnSeconds);
    }

    public void DelayShow()
    {
        if (look.IsAlive()) look!.Sprite = sp;
        if (voice.IsAlive()) voice!.Play();
        if (hit.IsAlive()) hit!.Enabled = false;
    }

    /// <summary>Face down again and pressable.</summary>
    public void TurnBack(Sprite? back)
    {
        if (look.IsAlive()) look!.Sprite = back;
        if (hit.IsAlive()) hit!.Enabled = true;
    }
}
