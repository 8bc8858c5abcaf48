using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>
/// The coin-run game's music, kept across its scenes: later copies remove themselves, and once a scene outside the
/// game loads (the app's home, its loading screens) the music goes too, so it never plays over the app's own music
/// or into a voice recording.
/// </summary>
public sealed class ZorvGlobalMusic : Behaviour
{
    public string musicTag = ArcadeNames.MusicTag;
    public float instanceTime;
    /// <summary>The scenes the music plays in, handed over by the scene builder.</summary>
    public Func<string, bool> playsIn = _ => true;

    private SceneManager? scenes;

    protected override void Awake()
    {
        var copies = GameObject.FindGameObjectsWithTag(musicTag);
        if (copies.Length < 2) return;
        foreach (var copy in copies)
        {
            var music = copy.GetComponent<ZorvGlobalMusic>();
            if (music is null || music.instanceTime <= 0f)
            {
                GameObject.Destroy(GameObject);
                return;
            }
        }
    }

    protected override void Start()
    {
        if (Destroyed) return;
        GameObject.DontDestroyOnLoad(GameObject);
        scenes = Host.Current.Scenes;
        scenes.SceneLoaded += SceneLoaded;
    }

    private void SceneLoaded(string scene)
    {
        if (!playsIn(scene) && !Destroyed) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (scenes is not null) scenes.SceneLoaded -= SceneLoaded;
    }
}
