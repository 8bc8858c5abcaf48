/*
 * Draws two immediate-mode tabs in which one pass both shows a control and applies its result to
 * the creature or to the manager's fields. CreaturesPanel switches between a list of creaturesList
 * and the edit rows of SelectedCreature; picking a name sets selected and leaves browsing, and
 * pressing the creature's name goes back. AddCreaturePanel lets CheckCollection store the picked
 * template's index in addCreatureTab, which SpawnChosen reads together with the random options to
 * build a creature and list it. Scale is the exception to immediate editing: it waits in scaleEdit
 * until its button is pressed.
 */
#pragma warning disable CS8981 // the creature manager keeps the name the walk scene's design gives it
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Maths;
using Quorvel.Engine.UI;
using Quorvel.Game.Creature.Rigs;

namespace Quorvel.Game.Creature;

/// <summary>The debug panel's creature tabs: browse and edit the listed creatures, and spawn new ones from the templates.</summary>
public sealed partial class manager
{
    public const string WaterNotApplicable = "Water : N/A", FatigueNotApplicable = "Fatigue : N/A";
    /// <summary>Where a spawned creature appears: metres ahead of the rig.</summary>
    public const float SpawnAhead = 10f;
    /// <summary>
    /// Six rows, matching the 6 in both PanelBox calls; change them together, or the list no longer
    /// fits the rows set aside for it.
    /// </summary>
    private const float ListHeight = 6 * RowHeight;

    private readonly NumberText bodyText = new("Body Skin : ", "0"), eyesText = new("Eyes Skin : ", "0"), scaleText = new("Scale : ", "0.00"),
        speedText = new("Animation Speed : ", "0.00"), healthText = new("Health : ", "0"), foodText = new("Food : ", "0"),
        waterText = new("Water : ", "0"), fatigueText = new("Fatigue : ", "0"), damageText = new("Damages X ", "0.0"),
        armorText = new("Armor X ", "0.0"), spanText = new("Span : ", "0");

    /// <summary>The scale being set for the creature it was read from, up to three times its scale then.</summary>
    private float scaleEdit = 1f, scaleMax = 3f;
    /// <summary>
    /// Tells whose scale scaleEdit and scaleMax hold, so that selecting another creature triggers a
    /// fresh read.
    /// </summary>
    private GameObject? scaleOf;

    private void CreaturesPanel()
    {
        var creature = SelectedCreature;
        // Without a selected creature the list shows even when browser is false, because the edit
        // rows below all need one.
        if (browser || creature is null)
        {
            float top = PanelBox(2 + 6);
            Gui.Label(Row(top, 0), "Browse : ");
            scroll1 = Gui.BeginScrollView(new UiRect(Inner, top + RowHeight, PanelWidth - 20f, ListHeight), scroll1, creaturesList.Count * RowHeight);
            for (int i = 0; i < creaturesList.Count; i++)
            {
                // A dead entry is skipped but keeps its row, so i stays a valid index into
                // creaturesList for the pick.
                if (!creaturesList[i].IsAlive()) continue;
                if (Gui.Button(new UiRect(0f, i * RowHeight, PanelWidth - 30f, RowHeight - 4f), creaturesList[i].Name))
                {
                    // Picking an inactive creature still leaves the list up, as SelectedCreature
                    // is null for it.
                    selected = i;
                    browser = false;
                }
            }
            Gui.EndScrollView();
            return;
        }
        // The edit rows have fixed numbers, 0 to 12: skins take 3 and 4, scale 5, vital stats 7 to
        // 10. A new row means shifting those after it and raising this 13.
        float y = PanelBox(13);
        Gui.Label(Row(y, 0, Inner, LabelWidth), "Browse : ");
        if (Gui.Button(Row(y, 0, FieldX, FieldWidth), creature.GameObject.Name)) browser = true;
        Gui.Label(Row(y, 1), "Edit");
        bool ai = Gui.Toggle(Row(y, 2, FieldX, FieldWidth), creature.AI, "");
        Gui.Label(Row(y, 2, Inner, LabelWidth), "A.I. : ");
        if (ai != creature.AI) creature.SetAI(ai);
        EditSkins(creature, y);
        EditScale(creature, y);
        Gui.Label(Row(y, 6, Inner, LabelWidth), speedText.Of(creature.AnimSpeed));
        creature.AnimSpeed = Gui.HorizontalSlider(Row(y, 6, FieldX, FieldWidth), creature.AnimSpeed, 0f, 2f);
        EditStats(creature, y);
        Gui.Label(Row(y, 11, Inner, LabelWidth), damageText.Of(creature.DamageMultiplier));
        creature.DamageMultiplier = Gui.HorizontalSlider(Row(y, 11, FieldX, FieldWidth), creature.DamageMultiplier, 0f, 10f);
        Gui.Label(Row(y, 12, Inner, LabelWidth), armorText.Of(creature.ArmorMultiplier));
        creature.ArmorMultiplier = Gui.HorizontalSlider(Row(y, 12, FieldX, FieldWidth), creature.ArmorMultiplier, 0f, 10f);
    }

    private void EditSkins(shared creature, float y)
    {
        int bodySkin = (int)creature.BodySkin, eyesSkin = (int)creature.EyesSkin;
        Gui.Label(Row(y, 3, Inner, LabelWidth), bodyText.Of(bodySkin));
        // The slider moves in fractions, so 1.6 rounds to skin 2; SetMaterials then runs only when
        // a rounded index differs from the current one.
        int newBody = (int)MathF.Round(Gui.HorizontalSlider(Row(y, 3, FieldX, FieldWidth), bodySkin, 0f, 2f));
        Gui.Label(Row(y, 4, Inner, LabelWidth), eyesText.Of(eyesSkin));
        int newEyes = (int)MathF.Round(Gui.HorizontalSlider(Row(y, 4, FieldX, FieldWidth), eyesSkin, 0f, 15f));
        if (newBody != bodySkin || newEyes != eyesSkin) creature.SetMaterials(newBody, newEyes);
    }

    private void EditScale(shared creature, float y)
    {
        if (scaleOf != creature.GameObject)
        {
            scaleOf = creature.GameObject;
            scaleEdit = creature.Transform.LocalScale.X;
            // The limit is fixed when the creature is first read, so repeated SetScale presses
            // don't raise it. A scale of 0.5 allows up to 1.5; 0.2 would give 0.6 and is raised to
            // 1.
            scaleMax = MathF.Max(1f, 3f * scaleEdit);
        }
        Gui.Label(Row(y, 5, Inner, LabelWidth), scaleText.Of(scaleEdit));
        scaleEdit = Gui.HorizontalSlider(Row(y, 5, FieldX, FieldWidth - 90f), scaleEdit, 0.1f, scaleMax);
        if (Gui.Button(Row(y, 5, FieldX + FieldWidth - 80f, 80f), "SetScale")) creature.SetScale(scaleEdit);
    }

    /// <summary>The vital stats through the panel's working values; a swimmer's water and fatigue do not apply.</summary>
    private void EditStats(shared creature, float y)
    {
        Health = (int)creature.Health;
        Food = (int)creature.Food;
        Water = (int)creature.Water;
        Sleep = (int)creature.Fatigue;
        Gui.Label(Row(y, 7, Inner, LabelWidth), healthText.Of(Health));
        float health = Gui.HorizontalSlider(Row(y, 7, FieldX, FieldWidth), creature.Health, 0f, 100f);
        // Compared with the creature's own value, not the truncated Health, so an untouched 62.8
        // is not cut to 62. A moved slider stores whole numbers and calls SetBlood.
        if (health != creature.Health)
        {
            creature.Health = Health = (int)health;
            creature.SetBlood();
        }
        Gui.Label(Row(y, 8, Inner, LabelWidth), foodText.Of(Food));
        creature.Food = Gui.HorizontalSlider(Row(y, 8, FieldX, FieldWidth), creature.Food, 0f, 100f);
        // Leaving here keeps a swimmer's Water and Fatigue unwritten; only the two fixed labels
        // are drawn.
        if (creature.CanSwim)
        {
            Gui.Label(Row(y, 9), WaterNotApplicable);
            Gui.Label(Row(y, 10), FatigueNotApplicable);
            return;
        }
        Gui.Label(Row(y, 9, Inner, LabelWidth), waterText.Of(Water));
        creature.Water = Gui.HorizontalSlider(Row(y, 9, FieldX, FieldWidth), creature.Water, 0f, 100f);
        Gui.Label(Row(y, 10, Inner, LabelWidth), fatigueText.Of(Sleep));
        creature.Fatigue = Gui.HorizontalSlider(Row(y, 10, FieldX, FieldWidth), creature.Fatigue, 0f, 100f);
    }

    private void AddCreaturePanel()
    {
        // Row 0 is the heading and rows 1 to 6 the list, which is why the options start at row 7.
        float top = PanelBox(1 + 6 + 6);
        Gui.Label(Row(top, 0), "Select a specie");
        scroll2 = Gui.BeginScrollView(new UiRect(Inner, top + RowHeight, PanelWidth - 20f, ListHeight), scroll2, CollectionList.Count * RowHeight);
        for (int i = 0; i < CollectionList.Count; i++)
            CheckCollection(CollectionList[i].Name, new UiRect(0f, i * RowHeight, PanelWidth - 30f, RowHeight - 4f));
        Gui.EndScrollView();
        spawnAI = Gui.Toggle(Row(top, 7), spawnAI, " Spawn with AI ");
        rndSkin = Gui.Toggle(Row(top, 8), rndSkin, " Random skin");
        rndSize = Gui.Toggle(Row(top, 9, Inner, LabelWidth), rndSize, " Random size");
        if (rndSize)
        {
            Gui.Label(Row(top, 9, FieldX, 70f), spanText.Of(rndSizeSpan));
            // The span counts tenths: 3 lets SizeFactor vary between 0.7 and 1.3 times the
            // species' scale.
            rndSizeSpan = (int)MathF.Round(Gui.HorizontalSlider(Row(top, 9, FieldX + 70f, FieldWidth - 70f), rndSizeSpan, 1f, 10f));
        }
        rndSetting = Gui.Toggle(Row(top, 10), rndSetting, " Random health settings");
        if (Gui.Button(Row(top, 11), "SPAWN !")) SpawnChosen();
    }

    /// <summary>A button for a species of <see cref="CollectionList"/>: picks it for spawning; the picked one is drawn yellow.</summary>
    public void CheckCollection(string Specie, UiRect rect)
    {
        // Stays -1 when no template has the name: the button is still drawn, but pressing it picks
        // nothing. With duplicate names the first template wins.
        int index = -1;
        for (int i = 0; i < CollectionList.Count && index < 0; i++) if (CollectionList[i].Name == Specie) index = i;
        // Gui.Color is shared by later controls, so it is saved here and put back after the button
        // to keep the yellow to this one.
        var plain = Gui.Color;
        if (index >= 0 && index == addCreatureTab) Gui.Color = Engine.Rendering.Color.Yellow;
        if (Gui.Button(rect, Specie) && index >= 0) addCreatureTab = index;
        Gui.Color = plain;
    }

    /// <summary>
    /// The picked template 10 ahead of the rig, with autonomy as chosen, a random skin, size round the species' own
    /// scale (half of it without random size) and random stats when asked; named after its template and listed.
    /// </summary>
    public shared? SpawnChosen()
    {
        // The cast turns -1 into a huge number, so one comparison rejects negative indexes,
        // indexes past the end and an empty list.
        if ((uint)addCreatureTab >= (uint)CollectionList.Count) return null;
        var template = CollectionList[addCreatureTab];
        var rig = Transform.Root;
        // The added 180 degrees of yaw turns the creature to face the rig, and zero pitch and roll
        // keep it upright. The position does follow the rig's pitch, so looking up spawns it
        // higher.
        var go = GameObject.Instantiate(template, rig.Position + rig.Forward * SpawnAhead, Rotations.Euler(0f, rig.EulerAngles.Y + 180f, 0f));
        go.Name = template.Name;
        creaturesList.Add(go);
        var creature = go.GetComponent<shared>();
        if (creature is null) return null;
        if (RandomDino.Instance is { } spawner) creature.waterY = spawner.WaterLevel;
        creature.SetAI(spawnAI);
        if (rndSkin) creature.SetMaterials(Random.Range(0, 3), Random.Range(0, 16));
        // A template missing from SpeciesTable counts as scale 1. For a species scale of 2, a span
        // of 3 and a draw of 0.75, the factor is 1.15 and the final scale 2.3.
        float natural = SpeciesTable.Find(template.Name)?.NaturalScale ?? 1f;
        creature.SetScale(natural * RandomDino.SizeFactor(rndSize, rndSizeSpan, Random.Value));
        if (rndSetting)
        {
            creature.Health = Random.Range(25, 100);
            creature.Food = Random.Range(25, 100);
            creature.Water = Random.Range(25, 100);
            creature.Fatigue = Random.Range(25, 100);
        }
        return creature;
    }
}
