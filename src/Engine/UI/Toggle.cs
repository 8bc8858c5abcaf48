using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

/// <summary>
/// An on-off switch. Setting <see cref="IsOn"/> from code or by a click raises <see cref="OnValueChanged"/> when the
/// value changes; in a group, switching one on switches the others off (each reporting its change).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Shown while on (a check mark); hidden while off.</summary>
    public Graphic? Graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyOn(this, notify: true);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // In a group that must keep one on, the last one on cannot be switched off.
        if (!value && group is { AllowSwitchOff: false } g && g.IsOnlyOneOn(this) && !g.Releasing) return;
        isOn = value;
        if (Graphic is not null) Graphic.Enabled = value;
        if (value) group?.NotifyOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !isOn;
    }

    protected internal override void OnDestroy() => group?.Unregister(this);
}

/// <summary>Keeps at most one of its toggles on; with switch-off not allowed, exactly one once any is on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff;

    internal bool Releasing { get; private set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOneOn(Toggle t)
    {
        foreach (var other in toggles) if (other != t && other.IsOn) return false;
        return t.IsOn;
    }

    /// <summary>Switches the others off, telling their listeners only when the switch that started it does.</summary>
    internal void NotifyOn(Toggle on, bool notify)
    {
        Releasing = true;
        try
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i] != on && toggles[i].IsOn) toggles[i].Set(false, notify);
        }
        finally { Releasing = false; }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles) if (t.IsOn) return true;
        return false;
    }

    public Toggle? FirstActiveToggle()
    {
        foreach (var t in toggles) if (t.IsOn) return t;
        return null;
    }

    public void SetAllTogglesOff()
    {
        bool keep = AllowSwitchOff;
        AllowSwitchOff = true;
        try { foreach (var t in toggles) t.IsOn = false; }
        finally { AllowSwitchOff = keep; }
    }

    protected internal override void OnDestroy() => toggles.Clear();
}
