/*
 * Moves the camera to random offsets round a stored origin until a timer runs out. Start records
 * the origin and the default strength and time, StartShake restores those defaults, and Update
 * spends them.
 */
using System.Numerics;
using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>Shakes the main camera round its resting place, fading each frame, then puts it back.</summary>
public sealed class ZorvShakeCamera : Behaviour
{
    public Transform? cameraObject;
    public Vector3 cameraOrigin;
    public Vector3 strength;
    public Vector3 strengthDefault;
    public float decay = 0.8f;
    public float shakeTime = 1f;
    public float shakeTimeDefault;
    public bool playOnAwake = true;
    public float delay;
    public bool isShaking;

    protected override void Start()
    {
        if (!cameraObject.IsAlive()) cameraObject = GameObject.FindWithTag(ArcadeNames.MainCameraTag)?.Transform;
        if (cameraObject.IsAlive()) cameraOrigin = cameraObject!.Position;
        strengthDefault = strength;
        shakeTimeDefault = shakeTime;
        if (playOnAwake) Invoke(nameof(StartShake), delay);
    }

    /// <summary>
    /// Update wears strength and shakeTime down, so each shake reloads both; calling this during a
    /// shake begins it again at full force.
    /// </summary>
    public void StartShake()
    {
        isShaking = true;
        strength = strengthDefault;
        shakeTime = shakeTimeDefault;
    }

    protected override void Update()
    {
        if (!isShaking || !cameraObject.IsAlive()) return;
        if (shakeTime > 0f)
        {
            shakeTime -= Time.DeltaTime;
            cameraObject!.Position = cameraOrigin + new Vector3(
                Random.Range(-strength.X, strength.X), Random.Range(-strength.Y, strength.Y), Random.Range(-strength.Z, strength.Z));
            // The fading goes by frames, not seconds: at 0.8, ten frames leave about 11% of the
            // strength.
            strength *= decay;
        }
        else
        {
            if (cameraObject!.Position != cameraOrigin) cameraObject.Position = cameraOrigin;
            isShaking = false;
        }
    }
}
