namespace Quorvel.Game.Home;

/// <summary>A toy like <see cref="MoveItems2"/> that waits a moment after its action starts before it appears.</summary>
public sealed class MoveItems3 : MoveItems2
{
    public float DelayStart = 0.5f;

    protected override void Begin()
    {
        IsMove = true;
        Invoke(nameof(DelayStartSet), DelayStart);
    }

    public void DelayStartSet() => Run();
}
