using System.Collections;

namespace Quorvel.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes after what it yields (null: next
    /// frame; <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="WaitFixedStep"/>,
    /// <see cref="WaitEndOfFrame"/>, an <see cref="IWait"/>, a nested enumerator or another <see cref="Routine"/>).
    /// Routines stop when the object is deactivated or the behaviour destroyed; disabling does not stop them.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (Destroyed || !GameObject.ActiveInHierarchy)
        {
            Host.Current.Log.Warning($"Routine not started: {Name} is inactive.");
            return null;
        }
        return Host.Current.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine) => Host.Current.Routines.Stop(routine);

    public void StopRoutine(IEnumerator body) => Host.Current.Routines.Stop(this, body);

    public void StopAllRoutines() => Host.Current.Routines.StopAll(this);
}
