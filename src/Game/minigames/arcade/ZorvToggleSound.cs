using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace Tovakrin.Types;

/// <summary>The sound switch: 1 on, 0 off, stored and applied to the sound object's volume, shown on the button.</summary>
public sealed class ZorvToggleSound : Behaviour
{
    public string soundObjectTag = Tovakrin.ArcadeNames.GameControllerTag;
    public Transform? soundObject;
    public string playerPref = "SoundVolume";
    public float currentState = 1f;
    /// <summary>Pictures for on and off, so a child who cannot read sees the state.</summary>
    public Sprite? onSprite, offSprite;

    protected override void Awake()
    {
        if (!soundObject.IsAlive() && soundObjectTag.Length > 0) soundObject = GameObject.FindWithTag(soundObjectTag)?.Transform;
        var source = Source;
        float stored = Prefs.GetFloat(playerPref, source?.Volume ?? currentState);
        // Only on and off exist: a volume in between would toggle between two audible levels and never mute.
        currentState = stored >= 0.5f ? 1f : 0f;
        if (stored is not (0f or 1f)) Debug.Log($"ZorvToggleSound: \"{playerPref}\" {stored} read as {currentState}.");
        Apply();
    }

    private AudioSource? Source => soundObject.IsAlive() ? soundObject!.GameObject.GetComponent<AudioSource>() : null;

    private void Apply()
    {
        Prefs.SetFloat(playerPref, currentState);
        var image = GetComponent<Image>();
        if (image is not null)
        {
            var c = image.Color;
            image.Color = new Color(c.R, c.G, c.B, currentState == 1f ? 1f : 0.5f);
            var sprite = currentState == 1f ? onSprite : offSprite;
            if (sprite is not null) image.Sprite = sprite;
        }
        var source = Source;
        if (source is not null) source.Volume = currentState;
    }

    public void ToggleSound()
    {
        currentState = 1f - currentState;
        Apply();
    }

    public void StartSound() => Source?.Play();
}
