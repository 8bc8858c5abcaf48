using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>A button that sends a message with a whole-number argument to a tagged object.</summary>
public sealed class ZorvButtonFunction : Behaviour
{
    public string targetTag = ArcadeNames.GameControllerTag;
    public GameObject? targetObject;
    public string mouseDownFunction = "ChangeLane";
    public int parameter;

    protected override void Start()
    {
        if (!targetObject.IsAlive() && targetTag.Length > 0) targetObject = GameObject.FindWithTag(targetTag);
    }

    public void ExecuteMouseDown()
    {
        if (mouseDownFunction.Length > 0 && targetObject.IsAlive())
            targetObject!.SendMessage(mouseDownFunction, parameter, SendMessageOptions.DontRequireReceiver);
    }
}
