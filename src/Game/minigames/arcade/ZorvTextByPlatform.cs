using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;

namespace Tovakrin.Types;

/// <summary>A start prompt in the words of the machine: click on a computer, tap on a phone.</summary>
public sealed class ZorvTextByPlatform : Behaviour
{
    public string computerText = "CLICK TO START";
    public string mobileText = "TAP TO START";
    public string consoleText = "PRESS 'A' TO START";

    protected override void Start()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        switch (Application.Platform)
        {
            case PlatformKind.Desktop: text.Value = computerText; break;
            case PlatformKind.Android: text.Value = mobileText; break;
        }
    }
}
