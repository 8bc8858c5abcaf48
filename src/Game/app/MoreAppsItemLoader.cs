using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.App;

/// <summary>
/// The more-games page's rows until a downloaded list replaces them: {picture, name, store id} for Android (the
/// iOS list is kept for the scene and not used). The page reads it once at start and removes it.
/// </summary>
public sealed class MoreAppsItemLoader : Behaviour
{
    [Serializable]
    public sealed class Row
    {
        public Sprite? icon;
        public string appName = "";
        public string appId = "";
    }

    public List<Row> androidItems = new();
    public List<Row> iosItems = new();
}
