namespace Quorvel.Game.Creature.Rigs;

public abstract partial class SpeciesRig
{
    /// <summary>Relaxed and held still (sleeping, eating's end, dying).</summary>
    protected void HoldStill(shared s)
    {
        reset = true;
        s.IsConstrained = true;
    }

    /// <summary>The two footfall cues of a stride.</summary>
    protected void StepCues(int first, int second)
    {
        PlaySound(SoundKeys.Step, first);
        PlaySound(SoundKeys.Step, second);
    }
}
