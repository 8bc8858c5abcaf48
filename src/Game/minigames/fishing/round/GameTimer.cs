using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Fishing;

namespace Brenquist;

/// <summary>
/// The round's clock, beside the round on the main camera's object: takes a second off the time left every second
/// of unpaused play (none while an advert covers the screen), shows it as minutes and seconds, blinks and ticks in the last ten seconds and ends the round at 0.
/// </summary>
public sealed class GameTimer : Behaviour
{
    public const string OutOfTimeMessage = "OutOfTime";
    public const int BlinkFrom = 10;

    public Text? txtTimeLeft;
    public Animator? animTimeLeft;

    private int shown = int.MinValue;

    protected override void Start()
    {
        if (txtTimeLeft.IsAlive()) animTimeLeft = txtTimeLeft!.GameObject.GetComponent<Animator>();
        InvokeRepeating(nameof(TimerTick), 0f, 1f);
    }

    /// <summary>The clock's text for a number of seconds left: "0:00" at 0 or below, else minutes and two-digit seconds.</summary>
    public static string Format(int seconds) => seconds <= 0 ? "0:00" : $"{seconds / 60}:{seconds % 60:00}";

    public static bool Blinks(int seconds) => seconds is >= 1 and <= BlinkFrom;

    public void TimerTick()
    {
        // A phone stops the whole app under a full-screen advert; the desktop panel does not, so the clock asks: the
        // advert shown as a round starts must not eat the round's time.
        bool paused = !Gameplay.Instance.IsAlive() || Gameplay.bPause || AdsManager.IsAdvertOnScreen;
        if (!paused)
        {
            GameData.TimeLeft -= 1;
            if (GameData.TimeLeft <= 0)
            {
                GameData.TimeLeft = 0;
                GameObject.SendMessage(OutOfTimeMessage, null, SendMessageOptions.DontRequireReceiver);
            }
        }
        int left = GameData.TimeLeft;
        if (txtTimeLeft.IsAlive() && left != shown)
        {
            txtTimeLeft!.Value = Format(left);
            shown = left;
        }
        animTimeLeft?.SetBool(RoundPopUpGraphs.TimerBlink, Blinks(left));
        var sound = SoundManager.Instance;
        if (sound is null) return;
        bool pausedByPopUp = Gameplay.bPause && MenuManager.activeMenu == Gameplay.PausePopUp;
        if (Blinks(left) && !pausedByPopUp) sound.Play_Sound(sound.TimeCountdown);
        else sound.Stop_Sound(sound.TimeCountdown);
    }
}
