using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App;

/// <summary>
/// The cross-promotion window: a full-screen picture of one other app with buttons to its store page. One object
/// lives for the app run across scene loads; later copies destroy themselves. At creation, when the window was
/// never shown or <see cref="hours"/> have passed since it was, it prepares the current entry of its downloaded
/// list (cached in its own folder) and its picture; the home screen then asks it to open. Each show promotes the
/// next entry the following time. The back key closes the open window and goes no further.
/// </summary>
[RunOrder(-50)]
public sealed partial class CrossPromoController : Behaviour
{
    public delegate void EventHandler();

    public const string KEY_ENABLED = "IsEnabled";
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = "-Android";
    public const string KEY_VERSION = MoreAppsDocument.KeyVersion;
    public const string KEY_APP_PREFIX = MoreAppsDocument.KeyGames;
    public const string KEY_APP_TITLE = "name";
    public const string KEY_IMAGE_URL = "icon";
    public const string KEY_ID = "pkg";
    public const string KEY_FRAME_COLOR = "FrameColor";
    public const string KEY_NEW_TEXT_COLOR = "NewTextColor";
    public const string KEY_PLAY_BTN_COLOR = "PlayBtnColor";
    public const string KEY_TEXT_BTN_COLOR = "PlayBtnTextColor";

    public const string LogPrefix = "CrossPromo: ";
    public const string DescriptorFileName = "adsFull.json";
    /// <summary>The window's cache folder under the data folder.</summary>
    public const string CacheFolderName = "crosspromo";
    public const string FirstShowKey = "FirstShowCross";
    public const string LastShowedKey = "AdsLastShowed";
    public const string IndexKey = "AdsFullIndex";
    public const string UpdateTimeKey = "UpdateAdsFullTime";
    public const float PixelsPerUnit = 40f;

    public static CrossPromoController? Instance { get => AppRun.Current.CrossPromo; set => AppRun.Current.CrossPromo = value; }
    public static string _curPromoSpriteUrl { get => AppRun.Current.PromoSpriteUrl; set => AppRun.Current.PromoSpriteUrl = value; }
    public static string _curPromoPkg { get => AppRun.Current.PromoPkg; set => AppRun.Current.PromoPkg = value; }
    public CrossPromoDescriptor? _currentDesc;
    private static bool _updatesChecked { get => AppRun.Current.PromoUpdatesChecked; set => AppRun.Current.PromoUpdatesChecked = value; }
    public event EventHandler? ClosePanelCall;
    public int hours = 12;
    /// <summary>Address of the descriptor; taken from the settings when empty.</summary>
    public string DescriptorUrl = "";
    public bool LogOn = true;
    public GameObject? PromoWindow;
    public GameObject? PromoButton;
    public Text? debugText;
    public Button? PlayBtn;
    public Button? OkBtn;
    public Image? PromoImage;
    public Image? FrameImage;
    public Image? NewTextImage;
    public Image? PlayBtnText;
    public static bool AdShown { get => AppRun.Current.PromoAdShown; set => AppRun.Current.PromoAdShown = value; }
    public static bool AdLoaded { get => AppRun.Current.PromoAdLoaded; set => AppRun.Current.PromoAdLoaded = value; }
    public int startImageTag;
    public bool forceReplace;

    private MoreAppsCache cache = null!;

    /// <summary>The list in use; the enabled flag, the colours and the single app are never filled.</summary>
    public sealed class CrossPromoDescriptor : PromoDescriptor<AppItem>
    {
        public bool IsEnabled;
        public Color FrameColor, NewTextColor, PlayBtnColor, PlayBtnTextColor;
        public AppItem? App;
    }

    public sealed class AppItem : PromoItem { }

    public bool IsWindowOpen => PromoWindow.IsAlive() && PromoWindow!.ActiveSelf;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (DescriptorUrl.Length == 0) DescriptorUrl = MoreAppsNet.Endpoint(MoreAppsNet.CrossPromoEndpoint);
        cache = new MoreAppsCache(Application.PersistentDataPath, CacheFolderName, DescriptorFileName, LogPrefix);
        PrepareWhenDue();
    }

    protected override void Update()
    {
        if (IsWindowOpen && Input.UseKeyDown(Key.Escape)) HidePromoWindow();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The promoted picture is ready and the window may open.</summary>
    public bool CrossPromoLoaded() => AdLoaded;

    private void DebugLine(string message)
    {
        if (LogOn) Debug.Log(message);
        if (debugText.IsAlive()) debugText!.Value = message;
    }

    private static void Warn(string message) => Debug.LogWarning(LogPrefix + message);
}
