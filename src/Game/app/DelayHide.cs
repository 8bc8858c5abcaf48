using Quorvel.Engine.Core;

namespace Quorvel.Game.App;

/// <summary>Hides its object <see cref="DelayTime"/> seconds after it is shown; showing it again meanwhile does not restart the wait.</summary>
public sealed class DelayHide : Behaviour
{
    public float DelayTime = 3f;

    protected override void OnEnable()
    {
        if (!IsInvoking(nameof(HideObj))) Invoke(nameof(HideObj), DelayTime);
    }

    public void HideObj() => GameObject.SetActive(false);
}
