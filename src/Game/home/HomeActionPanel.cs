using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.UI;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

/// <summary>
/// The home screen's buttons that the creature needs, on a temporary panel: the repeat switch, the numbered
/// actions, leap, circle and food. The full home screen replaces it.
/// </summary>
public sealed class HomeActionPanel : Behaviour
{
    public PlayerAniController? playerSet;
    public RepeatStateMachine? repeatSet;
    public PlayerAI? aiSet;
    public GameObject? ActionPanel;
    public Text? RepeatLabel;
    public Text? MicrophoneNote;

    public const string NoMicrophoneText = "No microphone found: repeat mode cannot listen.";

    protected override void Start()
    {
        Time.TimeScale = 1f;
        InitState();
        InitRepeat();
    }

    public void InitState()
    {
        // The builder hands over the creature; its voice repeat and movement are on the same object.
        if (playerSet is null) return;
        repeatSet ??= playerSet.GetComponent<RepeatStateMachine>();
        aiSet ??= playerSet.GetComponent<PlayerAI>();
    }

    public void InitRepeat()
    {
        bool on = PlayerPrefsKey.RepeatState;
        if (repeatSet is not null) repeatSet.Enabled = on;
        if (!on) ClearTalkFlags();
        SetButtonState(on);
    }

    /// <summary>The repeat switch: toggles the stored mode.</summary>
    public void SetRepeatState()
    {
        bool on = !PlayerPrefsKey.RepeatState;
        PlayerPrefsKey.RepeatState = on;
        if (repeatSet is not null) repeatSet.Enabled = on;
        if (!on) ClearTalkFlags();
        SetButtonState(on);
    }

    public void SetButtonState(bool IsOn)
    {
        ActionPanel?.SetActive(!IsOn);
        if (RepeatLabel is not null) RepeatLabel.Value = IsOn ? "Repeat: on" : "Repeat: off";
        aiSet?.SetRepeatState(IsOn);
        AudioManager.Live?.SetAudioState(!IsOn);
        bool noMicrophone = IsOn && !HomeMicrophone.HasDevice(Host.Current);
        MicrophoneNote?.GameObject.SetActive(noMicrophone);
        if (noMicrophone) PlatformServices.Notices.Show(NoMicrophoneText, 4f);
    }

    private void ClearTalkFlags()
    {
        playerSet?.playerAni?.SetBool(HomeParams.Speak, false);
        playerSet?.playerAni?.SetBool(HomeParams.Listen, false);
    }

    public void ClickPlayerAni(string name) => playerSet?.ClickAniButton(name);
    public void JumpPlay() => aiSet?.EnterJump();
    public void CirclePlay() => aiSet?.EnterPlay();

    public void AddFishFood()
    {
        var food = FishFoodControl.Live;
        if (food is null) Host.Current.Log.Warning("Home screen: no feeding controller in this scene.");
        else food.AddFood();
    }
}
