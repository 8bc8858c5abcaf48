#pragma warning disable CS8981 // the creature component keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;

namespace Quorvel.Game.Creature;

public sealed partial class shared
{
    /// <summary>
    /// A creature the spawner brings in, fresh from the template or back from the pool: autonomous, alive and
    /// without anything of a previous life (stats, goal, pain, death countdown, hidden bar). Its custom targets
    /// stay as they were; the spawner lists the player once more.
    /// </summary>
    public void Respawned()
    {
        AI = true;
        IsSpawned = true;
        IsFirstDead = true;
        IsDead = false;
        StartShowTime = Time.Elapsed;
        Health = Water = Food = Fatigue = beforeHealth = 100f;
        behavior = "";
        behaviorCount = rndAngle = lastHit = 0f;
        vectorTGT = Vector3.Zero;
        objectTGT = lookTGT = objectCOL = null;
        nextPath = 0;
        loop = Random.Range(0, TickFrames);
        if (body is not null)
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.DetectCollisions = true;
        }
        if (FollowBlood.IsAlive()) FollowBlood!.Revive();
    }
}
