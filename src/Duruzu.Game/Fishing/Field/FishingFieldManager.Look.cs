using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The field's pictures: the stage backdrop, waves and clouds, the boat with both rods, and the bucket.</summary>
public sealed partial class FishingFieldManager
{
    /// <summary>Backdrops by background index; the wave strips and clouds have their own lists.</summary>
    public static readonly string[] StageBGSps =
        ["field_bg_day", "field_bg_evening", "field_bg_night", "field_bg_river", "field_bg_hot", "field_bg_cold",
         "field_bg_rainbow", "field_bg_odd", "field_bg_snow", "field_bg_mono", "field_bg_mystery"];
    /// <summary>
    /// Each backdrop's colours at its top (the sky) and bottom (the sand), by background index: on screens taller
    /// than the backdrop's 1120 units they carry it on to the screen's edges.
    /// </summary>
    static readonly (string Top, string Bottom)[] StageBGEdges =
        [("#8FD8FF", "#E2BF7A"), ("#F58A5B", "#C99C68"), ("#0B1638", "#55536E"), ("#9ADFFF", "#9C8D70"), ("#4FC3F7", "#F5CF7A"),
         ("#BFD9EE", "#C2CFDB"), ("#A8E6FF", "#E2BF7A"), ("#6B2C91", "#E07CB8"), ("#8C9CB0", "#CBD6E0"), ("#9A9A9A", "#A8A8A8"),
         ("#0E3B4F", "#2B6E72")];
    public static readonly string[] NamiSps =
        ["field_wave_day", "field_wave_evening", "field_wave_night", "field_wave_cold", "field_wave_rainbow", "field_wave_odd", "field_wave_mono", "field_wave_mystery"];
    public static readonly string[] CloudSps = ["field_cloud_day", "field_cloud_evening", "field_cloud_rainbow", "field_cloud_mono"];

    /// <summary>World y of both rods' hook sets: the resting hook reaches the boot at 400 and the lowered one −480.</summary>
    public const float HookSetY = 420;

    /// <summary>The field under the parent with its whole hierarchy; the parent lies at the world origin, unscaled.</summary>
    public static FishingFieldManager Build(Node parent)
    {
        var root = parent.AddChild("FishingField");
        SpriteView Pic(Node at, string name, int order)
        {
            var view = at.Add<SpriteView>();
            view.SortingLayer = "BG";
            view.Order = order;
            view.SpriteName = name;
            return view;
        }
        var bg = root.AddChild("BG");
        Pic(bg, StageBGSps[0], 0);
        // Above and below the backdrop's 1120 units, 400 each way: enough for the tallest screen (1420).
        var edges = bg.AddChild("Edges");
        edges.Add<Canvas>().SortingLayer = "BG";
        var edgeTop = Kit.Block(Color.FromHex(StageBGEdges[0].Top), 640, 400, "EdgeTop").At(0, 760);
        var edgeBottom = Kit.Block(Color.FromHex(StageBGEdges[0].Bottom), 640, 400, "EdgeBottom").At(0, -760);
        edges.With(edgeTop, edgeBottom);
        // Scenery: the pointer passes through them.
        edgeTop.Require<Image>().HitTarget = edgeBottom.Require<Image>().HitTarget = false;
        var clouds = root.AddChild("Clouds");
        clouds.LocalPosition2 = new Vector2(0, 411);
        foreach (var x in new[] { -465f, 0f, 465f }) Pic(clouds.AddChild("Cloud").At(x, 0), CloudSps[0], 1);
        var fishField = root.AddChild("FishField");
        var boots = Boots.Build(root);
        var rod = root.AddChild("Rod");
        Pic(rod.AddChild("Boat").At(0, 330), "field_boat", 60);
        var oar = rod.AddChild("Oar").At(-100, 318);
        Pic(oar, "field_oar", 61);
        // The rods' pivot is in the angler's hands; both hook sets hang at the boat's x.
        var rods = rod.AddChild("RodSet").At(-55, 355);
        foreach (var (name, picture) in new[] { ("Normal", "field_rod_normal"), ("Gold", "field_rod_gold") })
        {
            var r = rods.AddChild(name);
            Pic(r.AddChild("RodSprite"), picture, 62);
            var hookSet = r.AddChild("HookSet").At(55, HookSetY - 355);
            var line = hookSet.AddChild("Line");
            Pic(line, "field_line", 63);
            Pic(line.AddChild("White"), "field_line_white", 64).Node.SetActive(false);
            var hook = hookSet.AddChild("Hook").At(0, HookYFor(1));
            Pic(hook, "field_hook", 65);
            var light = hook.AddChild("Light");
            Pic(light, "field_hook_light", 64);
            light.Add<HookLight>();
            light.SetActive(false);
            var box = hook.Add<TriggerBox>();
            box.Size = new Vector2(40, 40);
            box.Enabled = false;
        }
        // The bucket stands on the deck by the stern with its floor at y 345, its rim below the rod counts above the
        // boat; its pictures' pivot is the lowest row of the catch, 47 picture units (about 17 here) above that floor.
        var bucket = rod.AddChild("Bucket").At(71, 362).Scaled(0.36f);
        var back = bucket.AddChild("Bucket_Back");
        Pic(back, "field_bucket_back", 69);
        Pic(bucket.AddChild("Front"), "field_bucket_front", 82);
        // The wave loops move their strips about (41, −255) and (−10, −260); the parent lifts that to the surface.
        var waves = root.AddChild("Waves").At(0, 575);
        var nami1 = waves.AddChild("Nami1").At(41, -255);
        var nami2 = waves.AddChild("Nami2").At(-10, -260);
        var field = root.Add<FishingFieldManager>();
        field.BGSR = bg.Require<SpriteView>();
        (field.EdgeTop, field.EdgeBottom) = (edgeTop.Require<Image>(), edgeBottom.Require<Image>());
        field.Nami1SR = Pic(nami1, NamiSps[0], 5);
        field.Nami2SR = Pic(nami2, NamiSps[0], 6);
        (field.Nami1, field.Nami2, field.Clouds, field.Rod, field.OrlRotateObj, field.FishField) = (nami1, nami2, clouds, rod, oar, fishField);
        (field.Bucket, field.Bucket_Back) = (bucket, back);
        field.CloudSRs = [.. clouds.Children.Select(c => c.Require<SpriteView>())];
        field.boots = boots;
        field.fishingRod = rods.Add<FishingRod>();
        (field.fishingRod.Normal, field.fishingRod.Gold) = (rods.Find("Normal")!, rods.Find("Gold")!);
        field.fishingRod.Gold.SetActive(false);
        return field;
    }

    protected override void onStarted()
    {
        World.Tweens.Sequence(this).Append(Nami1.MoveTo(new Vector2(29, -260), 2.5f, Ease.Linear))
            .Append(Nami1.MoveTo(new Vector2(41, -255), 2.5f, Ease.Linear)).Repeat();
        World.Tweens.Sequence(this).Append(Nami2.MoveTo(new Vector2(0, -260), 2.5f, Ease.Linear))
            .Append(Nami2.MoveTo(new Vector2(-10, -260), 2.5f, Ease.Linear)).Repeat();
        World.Tweens.Sequence(this).Append(Clouds.MoveTo(new Vector2(-465, 411), 20f, Ease.Linear)).Repeat();
    }

    /// <summary>Background and wave index of a stage picture.</summary>
    public static (int Background, int Wave) StageLook(string picture) => picture switch
    {
        "普通の海_昼" => (0, 0),
        "普通の海_夕" => (1, 1),
        "普通の海_夜" => (2, 2),
        "SP大きい川" or "賑やかな川_昼" => (3, 0),
        "SP暑い海" => (4, 0),
        "SP寒い海" => (5, 3),
        "SP虹の海" => (6, 4),
        "SPおかしな海" => (7, 5),
        "SP雪ふる海" => (8, 0),
        "SPモノクロの海" => (9, 6),
        "SP不思議な海" => (10, 7),
        _ => (0, 0),
    };

    public void SetStageImage(int stageNo)
    {
        var name = Pro.GetFStageImgName(stageNo);
        var (background, wave) = StageLook(name);
        BGSR.SpriteName = StageBGSps[background];
        EdgeTop.Color = Color.FromHex(StageBGEdges[background].Top);
        EdgeBottom.Color = Color.FromHex(StageBGEdges[background].Bottom);
        Nami1SR.SpriteName = Nami2SR.SpriteName = NamiSps[wave];
        bool noClouds = name.Contains('夜') || name.Contains("雪ふる");
        Clouds.SetActive(!noClouds);
        if (noClouds) return;
        int cloud = name.Contains('虹') ? 2 : name.Contains("モノクロ") ? 3 : name.Contains('夕') ? 1 : 0;
        foreach (var sr in CloudSRs) sr.SpriteName = CloudSps[cloud];
    }

    public void SetIsNight(bool night)
    {
        isNight = night;
        var hookSet = fishingRod.GetActiveHookSet();
        hookSet.Find("Hook/Light")?.SetActive(night);
        hookSet.Find("Line/White")?.SetActive(night);
    }

    public void SetRodType(bool gold)
    {
        isGold = gold;
        fishingRod.SetType(gold);
        SetIsNight(isNight);
        boots.IsGold(gold);
    }

    public void SetRankDisp(bool show)
    {
        if (fishes is null) return;
        for (int s = 0; s < Math.Min(fishNum, fishes.Count); s++) fishes[s].Require<FishF>().SetRankDisp(show);
    }
}
