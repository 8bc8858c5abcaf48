using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Game.MiniGames;

namespace Pellomin;

/// <summary>The learn screen: pressing a picture says its word; a new press cuts the last one off.</summary>
public sealed class UIMemoryLearn : MiniGameScreen
{
    public AudioSource? AudioSet2;
    public List<AudioClip> LearnClips = new();

    public void OnClickLearnButton(int learnNumber)
    {
        Time.TimeScale = 1f;
        if ((uint)learnNumber >= (uint)LearnClips.Count)
        {
            Debug.LogWarning($"UIMemoryLearn: no word number {learnNumber}.");
            return;
        }
        PlayLearnSound(LearnClips[learnNumber]);
    }

    public void PlayLearnSound(AudioClip clip)
    {
        if (!AudioSet2.IsAlive()) return;
        AudioSet2!.Clip = clip;
        AudioSet2.Play();
    }
}
