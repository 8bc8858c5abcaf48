using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.MiniGames;

/// <summary>
/// What every mini-game screen does: the shared mute button, level buttons that
/// load their scene (once, however often they are pressed) and the click sound.
/// </summary>
public abstract class MiniGameScreen : Behaviour
{
    public Sprite? on, off;
    public Image? AudioImage;
    public AudioSource? AudioSet;
    public AudioClip? ClickClip;

    private string? requestedLevel;

    /// <summary>The scene a level button asked for, or null.</summary>
    public string? RequestedLevel => requestedLevel;

    protected override void Awake()
    {
        bool muted = SharedMute.IsMuted;
        SharedMute.Apply(muted);
        ShowMute(muted);
    }

    public void OnClickAudioButton()
    {
        bool muted = !SharedMute.IsMuted;
        SharedMute.Set(muted);
        ShowMute(muted);
    }

    public void OnClickLevelButton(string levelName)
    {
        if (!Host.Current.Scenes.Exists(levelName))
        {
            Debug.LogError($"{GetType().Name}: no scene \"{levelName}\" to open.");
            return;
        }
        if (requestedLevel is not null)
        {
            Debug.Log($"{GetType().Name}: \"{requestedLevel}\" is already opening; press ignored.");
            return;
        }
        requestedLevel = levelName;
        Time.TimeScale = 1f;
        Host.Current.Scenes.Load(levelName);
    }

    public void PlaySound()
    {
        if (AudioSet.IsAlive() && ClickClip is not null) AudioSet!.PlayOneShot(ClickClip);
    }

    private void ShowMute(bool muted)
    {
        if (AudioImage.IsAlive()) AudioImage!.Sprite = muted ? off : on;
    }
}
