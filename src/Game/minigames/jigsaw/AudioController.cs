using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace QuandrelSea;

/// <summary>
/// The jigsaw's sprite sound switch. Its flag is "Mute" in the text-file store, apart from the screens' switch in
/// the engine store: each keeps its own state and picture.
/// </summary>
public sealed class AudioController : Behaviour, IMouseDownHandler, IMouseUpHandler
{
    public const string Key = "Mute";
    private static readonly Vector3 pressedScale = new(0.9f, 0.9f, 1f);

    public Sprite? on, off;
    public SpriteRenderer? sp;

    protected override void Awake()
    {
        sp = GetComponent<SpriteRenderer>();
        Show(TextPreferenceStore.Current.GetBool(Key, false));
    }

    public void OnMouseDown() => Transform.LocalScale = pressedScale;

    public void OnMouseUp()
    {
        Transform.LocalScale = Vector3.One;
        var store = TextPreferenceStore.Current;
        bool muted = !store.GetBool(Key, false);
        store.SetBool(Key, muted);
        Show(muted);
        store.Save();
    }

    private void Show(bool muted)
    {
        AudioListener.Volume = muted ? 0f : 1f;
        if (sp.IsAlive()) sp!.Sprite = muted ? off : on;
    }
}
