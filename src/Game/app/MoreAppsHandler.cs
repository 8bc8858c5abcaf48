using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;

namespace Quorvel.Game.App;

/// <summary>
/// The home scene's more-games page: a scrolling list of other apps (icon, title, a press opens the store page).
/// It starts with the rows configured in the scene and takes over the rows of a downloaded descriptor, cached in
/// its own folder with one icon per entry; a newer "Version" replaces the cache, asked for at most once per app
/// run and only when the day of the year has moved past the stored one. Its button shows only while the list has
/// rows. The back key closes the open page and goes no further.
/// </summary>
[RunOrder(-50)]
public sealed partial class MoreAppsHandler : Behaviour
{
    public const string KEY_VERSION = MoreAppsDocument.KeyVersion;
    public const string KEY_APPLIST = MoreAppsDocument.KeyGames;
    public const string KEY_IOS = "-iOS";
    public const string KEY_ANDROID = "-Android";
    public const string LogPrefix = "MoreAppsPage: ";
    public const string DescriptorFileName = "adsMore.json";
    /// <summary>The page's cache folder under the data folder.</summary>
    public const string CacheFolderName = "moreapps";
    public const string UpdateTimeKey = "UpdateAdsMoreTime";
    public const float PixelsPerUnit = 40f;

    public static MoreAppsHandler? Instance { get => AppRun.Current.MoreApps; set => AppRun.Current.MoreApps = value; }

    public bool logOn;
    public GameObject? _moreAppsBtn;
    public GameObject? _moreAppsPanel;
    /// <summary>Address of the descriptor; taken from the settings when empty.</summary>
    public string configFileUrl = "";
    public MoreAppsDescriptor? _currentDesc;
    private static bool _updatesChecked { get => AppRun.Current.MoreAppsUpdatesChecked; set => AppRun.Current.MoreAppsUpdatesChecked = value; }
    public string link = "";
    /// <summary>The list view the rows go into.</summary>
    public MoreAppsList? List;

    private MoreAppsCache cache = null!;
    // Set while the screen below keeps the button hidden (one of its own panels is open).
    private bool heldHidden;

    public sealed class MoreAppsDescriptor : PromoDescriptor<AppItem> { }

    public sealed class AppItem : PromoItem
    {
        /// <summary>The icon's cache file: its name followed by ".png".</summary>
        public string IconFile => IconUrl + ".png";
    }

    /// <summary>One row handed to the list view.</summary>
    public sealed class ItemContainer
    {
        public Sprite? sprite;
        public string appName = "";
        public Action btnAction = () => { };
    }

    /// <summary>The descriptor was fetched, or found current, in this app run.</summary>
    public static bool UpdatesChecked => _updatesChecked;

    public bool IsPageOpen => _moreAppsPanel.IsAlive() && _moreAppsPanel!.ActiveSelf;

    protected override void Awake()
    {
        Instance = this;
        if (configFileUrl.Length == 0) configFileUrl = MoreAppsNet.Endpoint(MoreAppsNet.MorePageEndpoint);
        cache = new MoreAppsCache(Application.PersistentDataPath, CacheFolderName, DescriptorFileName, LogPrefix);
    }

    protected override void Start()
    {
        RefreshButton();
        AddStaticRows();
        if (cache.HasDescriptor)
        {
            _currentDesc = Parse(cache.ReadDescriptor());
            if (_currentDesc is not null) StartRoutine(UpdateList(false));
            else
            {
                cache.SetDescriptorAside();
                FetchOncePerRun();
            }
        }
        else FetchOncePerRun();
        Info("data path: " + cache.DescriptorPath);
    }

    protected override void Update()
    {
        if (IsPageOpen && Input.UseKeyDown(Key.Escape)) HideMoreApp();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the more-games button when the list has at least one row.</summary>
    public void ShowButton()
    {
        heldHidden = false;
        RefreshButton();
    }

    /// <summary>Hides the button until <see cref="ShowButton"/>: rows arriving meanwhile do not bring it back.</summary>
    public void HideButton()
    {
        heldHidden = true;
        RefreshButton();
    }

    private void RefreshButton()
    {
        if (_moreAppsBtn.IsAlive()) _moreAppsBtn!.SetActive(!heldHidden && List.IsAlive() && List!.Count > 0);
    }

    public void ShowMoreApp()
    {
        if (_moreAppsPanel.IsAlive()) _moreAppsPanel!.SetActive(true);
    }

    /// <summary>Hides the page; taps in the next half second are ignored.</summary>
    public void HideMoreApp()
    {
        if (_moreAppsPanel.IsAlive()) _moreAppsPanel!.SetActive(false);
        PlayerPrefsKey.MarkPanelClosed();
    }

    /// <summary>Opens the store page of a package id (checked again by the link opener).</summary>
    public void OpenStore(string id)
    {
        link = LinkValidator.StorePrefix + id;
        Application.OpenUrl(link);
    }

    private void AddStaticRows()
    {
        var loader = GetComponent<MoreAppsItemLoader>();
        if (loader is null) return;
        foreach (var row in loader.androidItems)
        {
            var id = row.appId;
            List?.AddRow(new ItemContainer { sprite = row.icon, appName = row.appName, btnAction = () => OpenStore(id) });
        }
        RefreshButton();
        Destroy(loader, 0.1f);
    }

    private void Info(string message)
    {
        if (logOn) Debug.Log(LogPrefix + message);
    }

    private static void Warn(string message) => Debug.LogWarning(LogPrefix + message);
}
