using System.Collections;
using Quorvel.Engine.Core;

namespace Tovakrin;

public sealed partial class ZorvGameController
{
    /// <summary>Starts a power-up, or gives a running one its full time again without starting it twice.</summary>
    public void ActivatePowerup(int index)
    {
        if (index < 0 || index >= powerups.Length)
        {
            Debug.LogWarning($"ZorvGameController: no power-up {index}.");
            return;
        }
        var p = powerups[index];
        if (p.duration > 0f)
        {
            p.duration = p.durationMax;
            return;
        }
        if (p.icon.IsAlive()) p.icon!.GameObject.SetActive(true);
        if (p.startFunction.Length > 0) SendMessage(p.startFunction, p.startParamater);
        p.duration = p.durationMax;
        StartRoutine(PowerupTimer(p));
    }

    private IEnumerator PowerupTimer(Types.Powerup p)
    {
        while (p.duration > 0f)
        {
            yield return null;
            p.duration -= Time.DeltaTime;
            if (p.icon.IsAlive()) p.icon!.FillAmount = p.durationMax > 0f ? Math.Max(0f, p.duration / p.durationMax) : 0f;
        }
        if (p.endFunction.Length > 0) SendMessage(p.endFunction, p.endParamater);
        if (p.icon.IsAlive()) p.icon!.GameObject.SetActive(false);
    }

    public void SetSpeedMultiplier(float value) => SendToPlayer(ArcadeNames.SetSpeedMultiplier, value);

    public void RescalePlayer(float scale) => SendToPlayer(ArcadeNames.Rescale, scale);

    public void ToggleImmortal() => SendToPlayer(ArcadeNames.ToggleImmortal, null);

    public void ToggleKiller() => SendToPlayer(ArcadeNames.ToggleKiller, null);

    /// <summary>
    /// Grows (a scale above 1) or shrinks the figure back; while grown it cannot be killed. The hold is counted on
    /// the figure, so two overlapping giant spells never leave it the wrong way round.
    /// </summary>
    public void SetGiant(float scale)
    {
        RescalePlayer(scale);
        SendToPlayer(ArcadeNames.HoldGiant, scale > 1f);
    }

    private void SendToPlayer(string message, object? argument)
    {
        if (playerObject.IsAlive()) playerObject!.GameObject.SendMessage(message, argument, SendMessageOptions.DontRequireReceiver);
    }
}
