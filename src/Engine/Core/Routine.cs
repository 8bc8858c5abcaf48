using System.Collections;

namespace Quorvel.Engine.Core;

/// <summary>A running resumable routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal RoutineWait Wait;
    internal double WakeTime;
    internal int WakeFrame;
    internal IWait? WaitOn;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool Finished { get; internal set; }
    bool IWait.KeepWaiting => !Finished;
}

internal enum RoutineWait { Frame, ScaledTime, RealTime, FixedStep, EndOfFrame, Condition }
