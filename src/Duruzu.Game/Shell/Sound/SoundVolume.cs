namespace Duruzu.Game.Shell;

/// <summary>The volume and mute flag of one sound group (the music, or all effects).</summary>
public sealed class SoundVolume
{
    public float vol = 1;
    public bool mute;

    public void Reset()
    {
        vol = 1;
        mute = false;
    }
}

/// <summary>Per-clip loudness: the clips whose recordings sit louder or quieter than the rest.</summary>
public static class VolumePreset
{
    static readonly (string Name, bool Music, float Gain)[] Gains =
    [
        ("BGM_4", true, 0.8f), ("BGM_0", true, 1.2f),
        ("get", false, 1.5f), ("NewSE1", false, 0.8f), ("NewSE2", false, 5f), ("ExpSE", false, 0.8f),
        ("FLevelSE", false, 0.8f), ("MoveSE", false, 0.75f), ("LogboSE", false, 1.5f), ("StampSE", false, 6f),
        ("TextSE", false, 1.5f), ("OPSE1", false, 4f), ("TapSE", false, 0.7f), ("NGSE", false, 0.7f),
        ("MiyageE", false, 6f), ("TrainingSE1", false, 6f), ("TrainingSE2", false, 0.5f), ("TrainingSE3", false, 0.75f),
        ("ShowSE2", false, 2f), ("CompSE1", false, 3f), ("CompSE2", false, 2f), ("ObjeSE5", false, 10f),
        ("CoinSE", false, 0.7f), ("AcceSE1", false, 1.5f), ("AcceSE2", false, 1.5f),
    ];

    /// <summary>The gain table in the order it is applied; the sound tools check the rendered clips against it.</summary>
    public static IReadOnlyList<(string Name, bool Music, float Gain)> Table => Gains;

    public static void init(SoundManager sm)
    {
        sm.World.Log.Info("VolumePreset.init");
        foreach (var (name, music, gain) in Gains)
        {
            if (music) sm.setDefaultVolumeBGM(name, gain);
            else sm.setDefaultVolumeSE(name, gain);
        }
    }
}
