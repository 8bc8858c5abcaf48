namespace Quorvel.Engine.Core;

/// <summary>
/// A part of the engine that takes its turn in the frame (input, physics, animation, audio, drawing, storage).
/// Systems run in ascending <see cref="Order"/> at each point.
/// </summary>
public interface IEngineSystem
{
    int Order => 0;

    /// <summary>Step 1: read input.</summary>
    void BeginFrame() { }

    /// <summary>Step 2, once per fixed step after the fixed-update callbacks: physics and its callbacks.</summary>
    void FixedStep(float deltaTime) { }

    /// <summary>Step 5: animation, after routines and delayed calls.</summary>
    void Animate(float deltaTime) { }

    /// <summary>Between late update and drawing: audio mixing, UI layout and anything that reads the final pose.</summary>
    void AfterLateUpdate() { }

    /// <summary>Step 7: drawing.</summary>
    void Draw() { }

    /// <summary>Step 8, after deferred destroys and before a scene switch.</summary>
    void EndFrame() { }

    /// <summary>When the host shuts down.</summary>
    void Shutdown() { }
}
