using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The pop-up frame of a fishing screen, on its UI root "Canvas": opens and closes the animated pop-ups, records the
/// open one in <see cref="activeMenu"/>, keeps the back key's close entries, fills the message pop-up and offers
/// small operations for buttons.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    public const string CanvasName = "Canvas";
    public const string MessagePopUp = "PopUps/PopUpMessage";
    public const string MessageTitlePath = MessagePopUp + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = MessagePopUp + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const string CloseEscAction = "ClosePopUpMenuEsc";

    /// <summary>The pop-ups during which the back key does nothing and which never take a back action.</summary>
    public static readonly IReadOnlySet<string> WithoutBackAction = new HashSet<string>(StringComparer.Ordinal)
    {
        "PopUpLevelCompleted", "PopUpChestGold", "PopUpChestTime", "PopUpChestEmpty", "PopUpOctopusInk",
    };

    public static string activeMenu { get => FishingRun.Current.ActiveMenu; set => FishingRun.Current.ActiveMenu = value; }
    public static bool bFirstLoadMainScene { get => FishingRun.Current.FirstLoadMainScene; set => FishingRun.Current.FirstLoadMainScene = value; }
    public static bool bPopUpVisible { get => FishingRun.Current.PopUpVisible; set => FishingRun.Current.PopUpVisible = value; }

    // The pop-ups open now, the newest last: closing one over another hands "open" back to the one below.
    private static List<string> openMenus => FishingRun.Current.OpenMenus;

    public Menu? currentPopUpMenu;
    public GameObject[] disabledObjects = [];
    public GameObject? ratePopUp;
    public CanvasGroup? BlockAll;
    public GameObject? PopUpSpecialOffer;

    protected override void Start()
    {
        activeMenu = "";
        openMenus.Clear();
        foreach (var go in disabledObjects)
            if (go.IsAlive()) go.SetActive(false);
        StartRate();
    }

    public void ShowPopUpMenu(GameObject menu)
    {
        if (!menu.IsAlive()) return;
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        currentPopUpMenu?.OpenMenu();
        activeMenu = menu.Name;
        openMenus.Remove(menu.Name);
        openMenus.Add(menu.Name);
        bPopUpVisible = true;
        var sound = SoundManager.Instance;
        if (sound is not null) sound.Play_PopUpShow(0.05f);
        if (!WithoutBackAction.Contains(menu.Name)) EscapeButtonManager.AddEscapeButonFunction(CloseEscAction, menu.Name);
    }

    public void ClosePopUpMenu(GameObject menu)
    {
        if (!menu.IsAlive()) return;
        menu.GetComponent<Menu>()?.CloseMenu();
        openMenus.Remove(menu.Name);
        if (activeMenu == menu.Name) activeMenu = openMenus.Count > 0 ? openMenus[^1] : "";
        var sound = SoundManager.Instance;
        if (sound is not null) sound.Play_PopUpHide(0.4f);
        bPopUpVisible = openMenus.Count > 0;
        // The pop-up's own entry leaves the stack, wherever it lies: taking the top one instead would leave a dead
        // entry behind when pop-ups close out of order.
        if (!WithoutBackAction.Contains(menu.Name)) EscapeButtonManager.Remove(CloseEscAction + EscapeButtonManager.Separator + menu.Name);
    }

    /// <summary>The back key's close of a pop-up by name.</summary>
    public void ClosePopUpMenuEsc(string menuName)
    {
        var menu = FindOpen(menuName);
        if (menu is null) return;
        switch (menuName)
        {
            case "PopUpBrokenItem":
                return;
            case "PopUpPause":
                if (Gameplay.Instance.IsAlive()) Gameplay.Instance!.ButtonPlayClicked();
                else ClosePopUpMenu(menu);
                EscapeButtonManager.AddEscapeButonFunction(Gameplay.PauseAction, "");
                return;
            case "PopUpShop" when Scenes.ActiveSceneName.StartsWith(FishingScenes.RoundPrefix, StringComparison.Ordinal):
                Camera.Main?.GameObject.SendMessage("ButtonCloseShopClicked", null, SendMessageOptions.DontRequireReceiver);
                return;
            default:
                ClosePopUpMenu(menu);
                return;
        }
    }

    /// <summary>An active pop-up of that name, under this canvas first, else anywhere.</summary>
    private GameObject? FindOpen(string menuName)
    {
        var own = Transform.Find("PopUps/" + menuName);
        if (own is not null && own.GameObject.ActiveInHierarchy) return own.GameObject;
        return GameObject.Find(menuName);
    }

    /// <summary>Run state back to its start: a new app run.</summary>
}
