using Quorvel.Engine.Core;
using Quorvel.Engine.Input;

namespace Quorvel.Engine.Hosting;

/// <summary>Reads the input source into the host's input state at the start of every frame.</summary>
public sealed class InputSystem(InputState state, IInputSource source) : IEngineSystem
{
    public int Order => -1000;

    public IInputSource Source { get; } = source;

    public void BeginFrame() => state.Apply(Source.Poll());
}
