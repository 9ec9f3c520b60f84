using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

// The swimming kinds. Each names its animation file (the kind's name) and what differs from its group:
// the back creature layer ("BigTank/Fish1", behind the front decorations) and how it enters as the new main creature.

/// <summary>"デバスズメダイ".</summary>
public sealed class Deba : SlowSwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("デバスズメダイ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override NewPosPattern Pattern => NewPosPattern.F;

    public override void SetNewPos()
    {
        LogWrapper.Trace("SetNewPos");
        base.SetNewPos();
    }
}

/// <summary>"クジラ".</summary>
public sealed class Kujira : CrosserBFish
{
    static readonly AnimeTemplate[] Anime = Swim("クジラ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override string AnimeLayer => FishLayers.Big1;
}

/// <summary>"カジキ".</summary>
public sealed class Kajiki : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("カジキ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override string AnimeLayer => FishLayers.Big1;
    protected override NewPosPattern Pattern => NewPosPattern.B;
}

/// <summary>"ベルーガ".</summary>
public sealed class Beluga : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ベルーガ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override string AnimeLayer => FishLayers.Big1;
    protected override NewPosPattern Pattern => NewPosPattern.B;
}

/// <summary>"ヒメツバメウオ".</summary>
public sealed class Hime : SlowSwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ヒメツバメウオ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"オオメジロザメ".</summary>
public sealed class Same : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("オオメジロザメ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override string AnimeLayer => FishLayers.Big1;
    protected override NewPosPattern Pattern => NewPosPattern.C;
}

/// <summary>"ジンベエザメ".</summary>
public sealed class Jinbe : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ジンベエザメ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
    protected override string AnimeLayer => FishLayers.Big1;
    protected override NewPosPattern Pattern => NewPosPattern.D;
}

/// <summary>"ショーベタ".</summary>
public sealed class ShowBetta : SlowSwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ショーベタ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"リュウグウノツカイ".</summary>
public sealed class Ryugu : SlowSwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("リュウグウノツカイ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"ジェリービーンテトラ".</summary>
public sealed class Jelly : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ジェリービーンテトラ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"オサガメ_親".</summary>
public sealed class OsagameP : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("オサガメ_親");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"タイガークイーン".</summary>
public sealed class Tiger : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("タイガークイーン");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"オサガメ_子".</summary>
public sealed class OsagameC : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("オサガメ_子");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"ヨスジフエダイ".</summary>
public sealed class Yosuji : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ヨスジフエダイ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"カモノハシ".</summary>
public sealed class Kamonohashi : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("カモノハシ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"オグロクロユリハゼ".</summary>
public sealed class Oguro : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("オグロクロユリハゼ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"アザラシベビー".</summary>
public sealed class AzarashiC : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("アザラシベビー");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"プリステラ".</summary>
public sealed class Pristella : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("プリステラ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"ホホジロザメ".</summary>
public sealed class Hohojiro : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ホホジロザメ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"クマササハナムロ".</summary>
public sealed class Kumasasa : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("クマササハナムロ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"マッコウクジラ".</summary>
public sealed class Makkou : CrosserBFish
{
    static readonly AnimeTemplate[] Anime = Swim("マッコウクジラ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"カクレナイクマノミ".</summary>
public sealed class Kakurenai : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("カクレナイクマノミ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"セイウチ".</summary>
public sealed class Seiuchi : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("セイウチ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"イトヒキテンジクダイ".</summary>
public sealed class Itohiki : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("イトヒキテンジクダイ");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}

/// <summary>"ミッシー".</summary>
public sealed class Missy : SwimmerBFish
{
    static readonly AnimeTemplate[] Anime = Swim("ミッシー");
    public override IReadOnlyList<AnimeTemplate> AnimePrefabs => Anime;
}
