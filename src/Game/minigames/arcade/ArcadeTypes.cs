using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Tovakrin.Types;

/// <summary>One row of the level table: the score that ends the level and the enemies it allows.</summary>
[Serializable]
public sealed class Level
{
    public int scoreToNextLevel = 200;
    public int enemyLimit = 1;
}

/// <summary>A timed power-up: controller messages at its start and end, its length and its icon.</summary>
[Serializable]
public sealed class Powerup
{
    public string startFunction = "SetScoreMultiplier";
    public float startParamater = 2f;
    /// <summary>In the scene the length; while playing the time left (0 = inactive).</summary>
    public float duration = 10f;
    public float durationMax;
    public string endFunction = "SetScoreMultiplier";
    public float endParamater = 1f;
    public Image? icon;
}

/// <summary>A spawnable template and its weight (copies of it in the weighted list).</summary>
[Serializable]
public sealed class Spawn
{
    public GameObject? spawnObject;
    public int spawnChance = 1;
}

/// <summary>A message a pickup or an enemy sends when touched, and to whom.</summary>
[Serializable]
public sealed class TouchFunction
{
    /// <summary>The receiver "the object that touched".</summary>
    public const string TouchTarget = "TouchTarget";

    public string functionName = "ChangeScore";
    public string targetTag = "GameController";
    public float functionParameter;
}
