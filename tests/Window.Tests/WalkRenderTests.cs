/*
 * Renders two whole game scenes and judges them from their screenshots. The walk scene is checked
 * for sea, green land and creatures in view by sampling colours and projecting positions. The rig
 * viewer is checked for species that look alike: each creature's slot is projected to a pixel box,
 * Silhouette reduces the box to a small grid, and Difference compares the grids pair by pair.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;
using Xunit.Abstractions;
using Color = Quorvel.Engine.Rendering.Color;

namespace Quorvel.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class WalkRenderTests(ITestOutputHelper output)
{
    [Fact]
    public void TheWalkSceneShowsWaterGroundAndSeveralCreatures()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            host.Scenes.SwitchNow(SceneNames.Walk);
            string png = WindowHost.ShotPath("walk.png");
            host.Run(maxFrames: 90, screenshotPath: png);
            Assert.Equal(0, host.ExceptionCount);
            var shot = Texture2D.FromPng(File.ReadAllBytes(png))!;
            // Rows count from the bottom, so this samples the sea 40 pixels above the lower edge.
            var water = shot.GetPixel(shot.Width / 2, 40);
            output.WriteLine($"water {water}");
            Assert.True(water.B > water.R + 0.2f, "the sea fills the bottom of the picture");
            // Every fourth pixel each way is sampled, from half height to 100 pixels below the
            // top, so the 50 hits required stand for roughly 800 pixels of green.
            int green = 0;
            for (int x = 0; x < shot.Width; x += 4)
                for (int y = shot.Height / 2; y < shot.Height - 100; y += 4)
                {
                    var c = shot.GetPixel(x, y);
                    if (c.G > c.R + 0.1f && c.G > c.B) green++;
                }
            Assert.True(green > 50, $"green island slopes and trees show ({green})");
            int onScreen = 0;
            var camera = Camera.Main!;
            foreach (var creature in GameObject.FindObjectsOfType<shared>())
            {
                var p = camera.WorldToScreenPoint(creature.Transform.Position);
                // A positive Z keeps out creatures behind the camera, whose projected X and Y
                // could still land inside the picture. The visibility test then asks for at least
                // one renderer that is really drawn.
                if (p.Z > 0f && p.X > 0 && p.X < shot.Width && p.Y > 0 && p.Y < shot.Height && creature.rend.Any(r => r.IsVisible)) onScreen++;
            }
            Assert.True(onScreen >= 4, $"several creatures in view ({onScreen})");
        }
        finally { WindowHost.Close(host, data); }
    }

    /// <summary>
    /// Every species side by side, at the same size, pose and light: each one's silhouette, scaled into its own
    /// box, differs clearly from every other's. The picture is kept beside the other shots.
    /// </summary>
    [Fact]
    public void EverySpeciesHasItsOwnSilhouette()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        try
        {
            GameApp.Prepare(host, Edition.Quorvel);
            host.Scenes.SwitchNow(SceneNames.RigViewer);
            string png = WindowHost.ShotPath("species.png");
            // Every creature held in the pose its first frame gives it: the window's clock runs in real time, so a
            // later frame would catch the idles at a different moment on each run.
            host.Run(maxFrames: 2);
            Time.TimeScale = 0f;
            host.Run(maxFrames: 10, screenshotPath: png);
            Assert.Equal(0, host.ExceptionCount);
            var shot = Texture2D.FromPng(File.ReadAllBytes(png))!;
            var camera = Camera.Main!;
            // A spot near the top left corner serves as the background colour, so no creature may
            // reach it.
            var background = shot.GetPixel(4, shot.Height - 4);
            var all = SpeciesTable.All;
            var masks = new bool[all.Count][];
            for (int i = 0; i < all.Count; i++)
            {
                // Slots fill row by row: the remainder gives the column and the quotient the row,
                // in the order of the species table.
                var slot = WalkScenes.ViewerSlot(i % WalkScenes.ViewerColumns, i / WalkScenes.ViewerColumns);
                // The two corners are the lower left and upper right of the slot. The small
                // insets, 0.08 at the bottom and 0.1 at the top, keep the box off the slot's
                // edges.
                var a = camera.WorldToScreenPoint(slot + new Vector3(-WalkScenes.ViewerSpacing / 2f, 0.08f, 0f));
                var b = camera.WorldToScreenPoint(slot + new Vector3(WalkScenes.ViewerSpacing / 2f, WalkScenes.ViewerRowHeight - 0.1f, 0f));
                masks[i] = Silhouette(shot, background, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, out int pixels);
                output.WriteLine($"{all[i].Rig}: {pixels} pixels");
                Assert.True(pixels > 60, $"{all[i].Rig} shows");
            }
            var alike = new List<string>();
            (float Differ, string Pair) closest = (float.MaxValue, "");
            // Starting j after i compares each pair once and never a species with itself. The
            // pairs that are too close are collected first, so a failure names them together.
            for (int i = 0; i < all.Count; i++)
                for (int j = i + 1; j < all.Count; j++)
                {
                    float differ = Difference(masks[i], masks[j]);
                    if (differ < closest.Differ) closest = (differ, $"{all[i].Rig}/{all[j].Rig}");
                    if (differ <= MinimumDifference) alike.Add($"{all[i].Rig}/{all[j].Rig} {differ:0.00}");
                }
            output.WriteLine($"closest pair: {closest.Pair} {closest.Differ:0.000}");
            Assert.True(alike.Count == 0, "look alike: " + string.Join(", ", alike));
        }
        finally { WindowHost.Close(host, data); }
    }

    /// <summary>
    /// Small enough to ignore fine detail, yet wider than high. Masks can only be compared cell by
    /// cell because they share this size.
    /// </summary>
    private const int GridX = 32, GridY = 16;
    /// <summary>
    /// Pairs at or below this share count as alike. With 100 filled cells each and 90 in common, 20
    /// of 110 differ, or 0.18, which passes; with 95 in common it is 10 of 105, or 0.10, which
    /// fails.
    /// </summary>
    private const float MinimumDifference = 0.15f;

    /// <summary>The creature's pixels in a box, cropped to their own bounds and scaled into a grid.</summary>
    private static bool[] Silhouette(Texture2D shot, Color background, int x0, int y0, int x1, int y1, out int pixels)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        pixels = 0;
        // A pixel belongs to the creature when its three channel differences from the background
        // add up to more than 0.15.
        bool Inked(int x, int y)
        {
            var c = shot.GetPixel(x, y);
            return MathF.Abs(c.R - background.R) + MathF.Abs(c.G - background.G) + MathF.Abs(c.B - background.B) > 0.15f;
        }
        // The box is clamped to the picture because a slot's projection may reach past its edges;
        // x1 and y1 are excluded.
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
                if (Inked(x, y)) { pixels++; minX = Math.Min(minX, x); maxX = Math.Max(maxX, x); minY = Math.Min(minY, y); maxY = Math.Max(maxY, y); }
        var grid = new bool[GridX * GridY];
        // With nothing found the bounds are still at their starting extremes and cannot be used,
        // so an empty grid is returned and the caller's pixel count check reports it.
        if (pixels == 0) return grid;
        for (int gy = 0; gy < GridY; gy++)
            for (int gx = 0; gx < GridX; gx++)
            {
                // Dividing by the grid size less one makes the first and last cells land on the
                // bounds: for columns 100 to 162, cell 1 reads 102 and cell 31 reads 162. The axes
                // scale separately, so size and proportions drop out and only shape is compared.
                int x = minX + (maxX - minX) * gx / (GridX - 1), y = minY + (maxY - minY) * gy / (GridY - 1);
                grid[gy * GridX + gx] = Inked(x, y);
            }
        return grid;
    }

    /// <summary>The share of grid cells that one silhouette fills and the other does not.</summary>
    private static float Difference(bool[] a, bool[] b)
    {
        int differ = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] || b[i]) either++;
            if (a[i] != b[i]) differ++;
        }
        // The share is taken over cells filled in at least one mask, not over the whole grid, so
        // empty margins do not make shapes seem alike. Two empty masks give 0, meaning identical.
        return either == 0 ? 0f : differ / (float)either;
    }
}
