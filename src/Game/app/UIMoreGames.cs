using System.Globalization;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App;

/// <summary>
/// The offline more-games panel: a button per built-in app; a press opens a confirmation pane with the app's
/// picture and title, confirming opens its store page. A row number outside the lists, or a text that is not a
/// decimal number, leaves the panel as it was; a row without a picture slot is shown without a picture.
/// </summary>
public sealed class UIMoreGames : Behaviour
{
    public GameObject? MoreAppPanel;
    public GameObject? DownLoadPane;
    public Image? DownIcon2;
    public Text? DownName2;
    public List<string> moreApp = MoreGamesRows.Links();
    public List<string> moreAppName = MoreGamesRows.Titles();
    public List<string> moreAppIcon = MoreGamesRows.PictureNames();
    public List<Sprite?> moreAppIconImages = Enumerable.Repeat<Sprite?>(null, MoreGamesRows.PictureSlots).ToList();
    public int CurrentIndex;

    /// <summary>Rows the panel can show: those with both a link and a title.</summary>
    public int RowCount => Math.Min(moreApp.Count, moreAppName.Count);

    public bool IsRow(int index) => index >= 0 && index < RowCount;

    public void ShowMoreApp() => SetActive(MoreAppPanel, true);
    public void CloseMoreApp() => SetActive(MoreAppPanel, false);

    public void ClickMoreAppNumber(int ButtonName)
    {
        if (!IsRow(ButtonName))
        {
            Debug.LogWarning($"UIMoreGames: no row {ButtonName}");
            return;
        }
        CurrentIndex = ButtonName;
        ShowDownLoad2();
    }

    public void ShowDownLoad2()
    {
        if (!IsRow(CurrentIndex)) return;
        SetActive(DownLoadPane, true);
        if (DownIcon2.IsAlive())
        {
            var picture = CurrentIndex < moreAppIconImages.Count ? moreAppIconImages[CurrentIndex] : null;
            DownIcon2!.Sprite = picture;
            DownIcon2.Enabled = picture is not null;
        }
        if (DownName2.IsAlive()) DownName2!.Value = moreAppName[CurrentIndex];
    }

    public void DownLoad2()
    {
        SetActive(DownLoadPane, false);
        if (IsRow(CurrentIndex)) Application.OpenUrl(moreApp[CurrentIndex]);
    }

    public void CanCelDown2() => SetActive(DownLoadPane, false);

    /// <summary>Sets the row from a button's name, a decimal number; shows nothing.</summary>
    public void ClickMoreApp(string ButtonName)
    {
        if (!int.TryParse(ButtonName, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || !IsRow(index))
        {
            Debug.LogWarning($"UIMoreGames: \"{ButtonName}\" names no row");
            return;
        }
        CurrentIndex = index;
        ShowDownLoad();
    }

    public void ShowDownLoad() { }

    public void DownLoad() => DownLoad2();

    public void CanCelDown() => CanCelDown2();

    /// <summary>Closes the confirmation pane when it is open, else the panel when it is; false when neither was.</summary>
    public bool CloseOpenPane()
    {
        if (DownLoadPane.IsAlive() && DownLoadPane!.ActiveSelf) CanCelDown2();
        else if (MoreAppPanel.IsAlive() && MoreAppPanel!.ActiveSelf) CloseMoreApp();
        else return false;
        return true;
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.IsAlive()) target!.SetActive(active);
    }
}
