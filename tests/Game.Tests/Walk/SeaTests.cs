using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Creature;
using Quorvel.Game.Scenes;
using Quorvel.Game.Scenes.Walk;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The sea's water volume: how far the view is under water, and the underwater look switching on and off.</summary>
public sealed class SeaTests
{
    [Theory]
    [InlineData(1f, 3f, 0f, -0.5f)]      // the whole view above the water
    [InlineData(-1f, 1f, 0f, 0.5f)]      // the water line across the middle
    [InlineData(-1f, 1f, -0.2f, 0.4f)]
    [InlineData(-3f, -1f, 0f, 1.5f)]     // everything under
    [InlineData(-2f, -2f, 0f, 16f)]      // looking straight down from under the surface: no division by zero
    [InlineData(2f, 2f, 0f, -16f)]       // straight down from above
    public void TheViewsDepthFractionComesFromTheNearPlanesCorners(float bottom, float top, float water, float expected) =>
        Assert.Equal(expected, OrvWater.ScreenWaterY(bottom, top, water), 3);

    [Fact]
    public void TheHumStartsPastHalfUnderAndStopsAtOrBelowIt()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(SceneNames.Walk);
        host.Step(2);
        var sea = GameObject.FindObjectOfType<OrvWater>()!;
        var hum = sea.Underwater!;
        var fog = RenderSettings.FogColor;
        sea.ApplyUnderwater(0.6f);
        Assert.True(hum.IsPlaying);
        Assert.Equal(FogMode.Exponential, RenderSettings.FogMode);
        Assert.NotEqual(fog, RenderSettings.FogColor);
        sea.ApplyUnderwater(0.6f);
        Assert.True(hum.IsPlaying);
        sea.ApplyUnderwater(0.4f);
        Assert.False(hum.IsPlaying);
        Assert.Equal(FogMode.Linear, RenderSettings.FogMode);
        Assert.Null(sea.DirectionalLight!.Cookie);
    }

    /// <summary>The view follows the child's creature down into the sea and back up: the sun's flare goes off and comes back.</summary>
    [Fact]
    public void TheSunsFlareIsOffUnderWaterAndBackAbove()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(SceneNames.Walk);
        host.Step(2);
        var sea = GameObject.FindObjectOfType<OrvWater>()!;
        var layer = Camera.Main!.GameObject.GetComponent<FlareLayer>()!;
        Assert.Same(layer, sea.sunflare);
        Assert.NotNull(sea.DirectionalLight!.Flare);
        Assert.True(layer.Enabled);
        var you = UIWalkScene.Instance!.PlayerShared!.Transform;
        you.Position += new Vector3(0f, -25f, 0f);
        Assert.True(host.RunUntil(() => sea.screenWaterY > 1f, 60), $"the view goes under ({sea.screenWaterY})");
        Assert.False(layer.Enabled);
        you.Position += new Vector3(0f, 25f, 0f);
        Assert.True(host.RunUntil(() => sea.screenWaterY < 0f, 60), $"the view comes up ({sea.screenWaterY})");
        Assert.True(layer.Enabled);
        Assert.Equal(0, host.ExceptionCount);
    }

    [Fact]
    public void ACreatureInTheVolumeLearnsTheSurfaceHeight()
    {
        using var host = GameTestHost.Create();
        host.LoadScene(SceneNames.Walk);
        host.Step(2);
        var you = UIWalkScene.Instance!.PlayerShared!;
        you.waterY = shared.NoHeight;
        host.Step(3);
        Assert.Equal(WalkWorld.SeaLevel, you.waterY);
        Assert.Equal(0, host.ExceptionCount);
    }
}
