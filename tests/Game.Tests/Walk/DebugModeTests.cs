/*
 * Runs the creature manager in a headless host, feeds it scripted keys and mouse taps, and checks
 * its fields, the creatures it controls and the GUI commands it draws. Each test calls Load for a
 * fresh host and owns it, so it disposes it through a using variable. Input takes effect only when
 * frames run, so Tap and Click queue the input and then step the host before the test asserts. A
 * field set directly, such as the tab or the camera mode, likewise shows its consequences only
 * after a step.
 */
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Hosting;
using Quorvel.Engine.Input;
using Quorvel.Engine.Maths;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;
using Quorvel.Game.Art.Creatures;
using Quorvel.Game.Creature;
using Quorvel.Game.Creature.Rigs;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.Tests.Walk;

/// <summary>The creature manager's debug mode, driven in the "WalkDebug" scene: the camera rig, its keys, the test shot and the panel.</summary>
public sealed class DebugModeTests
{
    /// <summary>
    /// The manager sits on the main camera's object, so it can be fetched only after the scene is
    /// loaded. A frame lasts 1/30 s, which fixes what the step counts in the tests amount to: 60
    /// steps are two seconds.
    /// </summary>
    private static (HeadlessHost Host, manager Manager) Load()
    {
        var host = GameTestHost.Create(frameTime: 1f / 30f);
        host.LoadScene(SceneNames.WalkDebug);
        host.Step(2);
        return (host, Camera.Main!.GetComponent<manager>()!);
    }

    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.TapKey(key);
        host.Step();
    }

    /// <summary>
    /// Read afresh from the current UI system on every use, so a list taken before a step does not
    /// stand for the panel after it.
    /// </summary>
    private static IReadOnlyList<GuiCommand> Drawn => UiSystem.Current.Gui.Commands;

    /// <summary>Clicks the panel's control showing the text (GUI space runs from the top left, the scripted mouse from the bottom left).</summary>
    private static void Click(HeadlessHost host, string text)
    {
        // The pattern "is Button or Toggle" binds tighter than the &&, so both kinds must also
        // match the text. The match is exact, leading and trailing spaces included, and First
        // throws when no such control is drawn, which fails the test.
        var c = Drawn.First(c => c.Text == text && c.Kind is GuiCommandKind.Button or GuiCommandKind.Toggle);
        // On a screen 720 high, a control centred at y 100 is tapped at 620. The cast reaches the
        // Input declared on Host, which knows the screen size, while host.Input is the scripted
        // one.
        host.Input.Tap(new Vector2(c.Rect.Center.X, ((Host)host).Input.ScreenSize.Y - c.Rect.Center.Y));
        host.Step(3);
    }

    /// <summary>
    /// In the data -1 stands for the last index, which is known only once the scene has filled the
    /// list. The step from 4 to 5 needs at least six creatures; with five it would wrap to 0.
    /// </summary>
    [Theory]
    [InlineData(Key.X, 0, -1)] // before the first comes the last
    [InlineData(Key.X, 4, 3)]
    [InlineData(Key.Y, -1, 0)] // after the last comes the first
    [InlineData(Key.Y, 4, 5)]
    public void XAndYSelectThePreviousAndNextCreatureWrapping(Key key, int from, int expected)
    {
        var (host, m) = Load();
        using var _ = host;
        int last = m.creaturesList.Count - 1;
        m.selected = from < 0 ? last : from;
        Tap(host, key);
        Assert.Equal(expected < 0 ? last : expected, m.selected);
    }

    [Fact]
    public void CCyclesTheCameraModesAndWithoutASelectedCreatureTheCameraFliesFree()
    {
        var (host, m) = Load();
        using var _ = host;
        Assert.True(Cursor.Locked);
        Assert.Equal(manager.FollowMode, m.CameraMode);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Tap(host, Key.C);
            seen.Add(m.CameraMode);
        }
        Assert.Equal([manager.PovMode, manager.FreeMode, manager.FollowMode], seen);
        // Following, the rig sits vz behind the creature's withers and looks at them.
        var creature = m.SelectedCreature!;
        // The manager's own transform is a child in the rig; position and heading are checked on
        // the root, which is what moves.
        var rig = m.Transform.Root;
        var withers = creature.Transform.Position + Vector3.UnitY * creature.withersSize;
        Assert.Equal(m.vz, Vector3.Distance(rig.Position, withers), 0.5f);
        // A dot product above 0.99 allows about 8 degrees between the rig's heading and the line
        // to the withers.
        Assert.True(Vector3.Dot(rig.Forward, Vector3.Normalize(withers - rig.Position)) > 0.99f);

        // An index equal to the count is one past the end, so SelectedCreature has nothing to
        // follow. The mode was back at Follow after three taps, so the Free mode seen next comes
        // from the missing creature.
        m.selected = m.creaturesList.Count; // nothing there
        host.Step();
        Assert.Equal(manager.FreeMode, m.CameraMode);

        host.LoadScene(SceneRegistry.FirstScene); // leaving gives the pointer back
        Assert.False(Cursor.Locked);
    }

    [Fact]
    public void ISwitchesTheSelectedCreaturesAutonomyAndSwitchingItOffForgetsTheGoal()
    {
        var (host, m) = Load();
        using var _ = host;
        var creature = m.SelectedCreature!;
        Assert.True(creature.AI);
        // All four parts of the goal get values that differ from their cleared state, otherwise
        // the check after the key could pass without anything being reset.
        creature.vectorTGT = new Vector3(5f, 0f, 5f);
        creature.objectTGT = creature.objectCOL = m.creaturesList[1];
        creature.behaviorCount = 50f;
        Tap(host, Key.I);
        Assert.False(creature.AI);
        Assert.Equal((Vector3.Zero, null, null, 0f), (creature.vectorTGT, creature.objectTGT, creature.objectCOL, creature.behaviorCount));
        Tap(host, Key.I);
        Assert.True(creature.AI);
    }

    [Fact]
    public void TheRigNeverSinksBelowTheTerrainAndAMetre()
    {
        var (host, m) = Load();
        using var _ = host;
        // In Follow mode the rig is placed by the creature, so the start position set below would
        // not hold.
        m.CameraMode = manager.FreeMode;
        var land = m.creaturesList[0].Transform.Position;
        m.Transform.Root.Position = land + new Vector3(0f, 6f, -20f);
        m.vy = 80f; // diving steeply toward the island
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.LeftControl);
        host.Input.Hold(Key.LeftShift);
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            var at = m.Transform.Root.Position;
            // Keeps the smallest margin over the floor, which is terrain sample plus base height
            // plus clearance at the rig's current spot. A rig at 12.3 over a floor of 12 gives
            // 0.3.
            lowest = MathF.Min(lowest, at.Y - (m.terrain!.SampleHeight(at) + m.terrain.BaseHeight + manager.GroundClearance));
        }
        Assert.True(lowest > -0.05f, $"sank {-lowest} m below the floor");
        // Guards the check above: a rig that never came down would also never sink, so the margin
        // must have shrunk below half a metre.
        Assert.True(lowest < 0.5f, "the dive never reached the ground");
    }

    [Fact]
    public void EFiresAShotFiveAheadThatLastsASecondAndHurtsTheCreatureItHits()
    {
        var (host, m) = Load();
        using var _ = host;
        // A still ball, so its place can be checked; the scene's own shot flies ahead.
        var ball = GameObject.CreateTemplate("Ball");
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>().UseGravity = false;
        m.MyWeapon = ball;
        m.CameraMode = manager.FreeMode;
        var creature = m.SelectedCreature!;
        creature.SetAI(false);
        var rig = m.Transform.Root;
        (m.vx, m.vy) = (0f, 0f);
        var target = creature.body!.WorldCenterOfMass;
        // Solves the firing offset backwards: the shot appears ShotAhead in front of the rig and
        // ShotBelow under it, so from here it starts at the creature's centre of mass. With vx and
        // vy at 0 the rig faces along +Z.
        rig.Position = target - Vector3.UnitZ * manager.ShotAhead + Vector3.UnitY * manager.ShotBelow;
        host.Step();
        // Placed again after the step, so that whatever that frame did to the rig cannot shift the
        // shot away from the target.
        rig.Position = target - Vector3.UnitZ * manager.ShotAhead + Vector3.UnitY * manager.ShotBelow;
        float health = creature.Health;
        host.Input.TapKey(Key.E);
        host.Step();
        var shot = GameObject.Find(shared.WeaponName);
        Assert.NotNull(shot);
        Assert.Equal(manager.ShotScale, shot.Transform.LocalScale.X, 3);
        Assert.True(Vector3.Distance(target, shot.Transform.Position) < 0.5f, $"shot at {shot.Transform.Position}, creature at {target}");
        Assert.True(host.RunUntil(() => creature.Health < health, 10), "the shot did no harm");
        Assert.True(creature.behavior is CreatureBehaviours.ToFlee or CreatureBehaviours.Battle, $"it {creature.behavior} instead of fleeing or fighting");

        // A shot that hits nothing is gone after a second.
        rig.Position += new Vector3(0f, 40f, 0f);
        host.Input.TapKey(Key.E);
        host.Step();
        var miss = GameObject.Find(shared.WeaponName);
        Assert.NotNull(miss);
        // One frame has already run since the key, so this ends about 0.93 s into the shot's life
        // and the next run at about 1.13 s, on either side of the one second limit.
        host.RunFor(0.9f);
        Assert.True(miss.IsAlive());
        host.RunFor(0.2f);
        Assert.False(miss.IsAlive());
    }

    [Fact]
    public void SpawnPlacesTheChosenSpeciesTenAheadWithTheOptions()
    {
        var (host, m) = Load();
        using var _ = host;
        Tap(host, Key.Escape); // the pointer is freed for the panel
        Assert.False(Cursor.Locked);
        m.CameraMode = manager.FreeMode;
        Click(host, "Add a new creature");
        Assert.Equal(manager.AddCreatureTab, m.toolBarTab);
        // The species is picked by its place in CollectionList, and the same index 2 must come
        // back as addCreatureTab.
        var species = m.CollectionList[2].Name;
        Click(host, species);
        Assert.Equal(2, m.addCreatureTab);
        Click(host, " Spawn with AI ");
        Click(host, " Random skin");
        Click(host, " Random size");
        Click(host, " Random health settings");
        // One click flips each toggle, so the expected values show the starting ones: AI on, the
        // three random options off.
        Assert.Equal((false, true, true, true), (m.spawnAI, m.rndSkin, m.rndSize, m.rndSetting));
        Assert.Contains(Drawn, c => c.Text == "Span : 1");
        int before = m.creaturesList.Count;
        var rig = m.Transform.Root;
        // Taken before the click, from the rig as it stands in Free mode. Only X and Z are
        // compared later, so the height at which the creature ends up is left open.
        var expected = rig.Position + rig.Forward * manager.SpawnAhead;
        Click(host, "SPAWN !");
        Assert.Equal(before + 1, m.creaturesList.Count);
        var spawned = m.creaturesList[^1];
        Assert.Equal(species, spawned.Name);
        var creature = spawned.GetComponent<shared>()!;
        var flat = new Vector2(spawned.Transform.Position.X - expected.X, spawned.Transform.Position.Z - expected.Z);
        Assert.True(flat.Length() < 0.5f, $"spawned {flat.Length()} m off");
        Assert.False(creature.AI);
        float natural = SpeciesTable.Get(species).NaturalScale;
        // Dividing by the species' natural scale leaves the random factor alone: with a natural
        // scale of 2, sizes from 1.8 to 2.2 pass. The 1e-4 absorbs rounding.
        Assert.InRange(spawned.Transform.LocalScale.X / natural, 0.9f - 1e-4f, 1.1f + 1e-4f);
        foreach (var stat in new[] { creature.Health, creature.Food, creature.Water, creature.Fatigue })
            Assert.InRange(stat, 24.5f, 99.5f); // drawn from 25 to 99 (a vitals tick may have moved them a little)
    }

    /// <summary>
    /// The texts are prefixes, compared with StartsWith, so "Scale : " matches whatever value
    /// follows it. For the help tab the first and last lines vouch for the list between them.
    /// </summary>
    public static TheoryData<int, string[]> TabTexts => new()
    {
        { manager.FileTab, ["Reset", "Quit"] },
        { manager.CreaturesTab, ["Browse : ", "Edit", "A.I. : ", "Body Skin : ", "Eyes Skin : ", "Scale : ", "SetScale", "Animation Speed : ", "Health : ", "Food : ", "Water : ", "Fatigue : ", "Damages X", "Armor X"] },
        { manager.AddCreatureTab, ["Select a specie", " Spawn with AI ", " Random skin", " Random size", " Random health settings", "SPAWN !"] },
        { manager.OptionsTab, ["Screen", " Fullscreen", " Show Fps", " Show GUI", "Controls", " Invert Y Axe", "Sensivity", " Use IK", " Use Raycast", " Realtime Game"] },
        { manager.HelpTab, [manager.HelpLines[0], manager.HelpLines[^1]] },
    };

    /// <summary>Every tab draws its texts under the bars of camera modes and tabs, with the frame rate.</summary>
    [Theory]
    [MemberData(nameof(TabTexts))]
    public void EachTabDrawsItsTexts(int tab, string[] texts)
    {
        var (host, m) = Load();
        using var _ = host;
        m.toolBarTab = tab;
        host.Step();
        var drawn = Drawn.Select(c => c.Text).ToList();
        foreach (var text in manager.CameraModes.Concat(manager.Tabs).Concat(texts))
            Assert.Contains(drawn, d => d.StartsWith(text, StringComparison.Ordinal));
        Assert.Contains(drawn, d => d.StartsWith(manager.FpsText, StringComparison.Ordinal));
        // The panel keeps to the left part of the screen.
        Assert.All(Drawn.Where(c => c.Kind == GuiCommandKind.Box), c => Assert.True(c.Rect.XMax < 640f && c.Rect.YMax < 720f));
    }

    [Fact]
    public void ASwimmersWaterAndFatigueDoNotApplyAndQuitQuits()
    {
        var (host, m) = Load();
        using var _ = host;
        // FindIndex gives -1 when nothing matches, so the scene must hold at least one creature
        // that can swim.
        m.selected = m.creaturesList.FindIndex(c => c.GetComponent<shared>()!.CanSwim);
        m.toolBarTab = manager.CreaturesTab;
        host.Step();
        Assert.Contains(Drawn, c => c.Text == manager.WaterNotApplicable);
        Assert.Contains(Drawn, c => c.Text == manager.FatigueNotApplicable);

        // No tab has the index -1, so the File tab found afterwards can only have been opened by
        // Escape.
        m.toolBarTab = -1;
        Tap(host, Key.Escape); // freeing the pointer opens the File tab
        Assert.Equal(manager.FileTab, m.toolBarTab);
        Click(host, "Quit");
        Assert.True(host.QuitRequested);
    }
}
