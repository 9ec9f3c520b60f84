using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.BigTank.Creatures;

// The swimming kinds, each by its name (which is also its animation file) and what differs from its group: how it
// enters as the new main creature, and the back creature layer ("BigTank/Fish1", behind the front decorations).

/// <summary>Writes a trace line each time it is made the new main creature.</summary>
public sealed class Deba() : SlowSwimmerBFish("デバスズメダイ", NewPosPattern.F)
{
    public override void SetNewPos()
    {
        LogWrapper.Trace("SetNewPos");
        base.SetNewPos();
    }
}

public sealed class Kujira() : CrosserBFish("クジラ", FishLayers.Big1);

public sealed class Kajiki() : SwimmerBFish("カジキ", NewPosPattern.B, FishLayers.Big1);

public sealed class Beluga() : SwimmerBFish("ベルーガ", NewPosPattern.B, FishLayers.Big1);

public sealed class Hime() : SlowSwimmerBFish("ヒメツバメウオ");

public sealed class Same() : SwimmerBFish("オオメジロザメ", NewPosPattern.C, FishLayers.Big1);

public sealed class Jinbe() : SwimmerBFish("ジンベエザメ", NewPosPattern.D, FishLayers.Big1);

public sealed class ShowBetta() : SlowSwimmerBFish("ショーベタ");

public sealed class Ryugu() : SlowSwimmerBFish("リュウグウノツカイ");

public sealed class Jelly() : SwimmerBFish("ジェリービーンテトラ");

public sealed class OsagameP() : SwimmerBFish("オサガメ_親");

public sealed class Tiger() : SwimmerBFish("タイガークイーン");

public sealed class OsagameC() : SwimmerBFish("オサガメ_子");

public sealed class Yosuji() : SwimmerBFish("ヨスジフエダイ");

public sealed class Kamonohashi() : SwimmerBFish("カモノハシ");

public sealed class Oguro() : SwimmerBFish("オグロクロユリハゼ");

public sealed class AzarashiC() : SwimmerBFish("アザラシベビー");

public sealed class Pristella() : SwimmerBFish("プリステラ");

public sealed class Hohojiro() : SwimmerBFish("ホホジロザメ");

public sealed class Kumasasa() : SwimmerBFish("クマササハナムロ");

public sealed class Makkou() : CrosserBFish("マッコウクジラ");

public sealed class Kakurenai() : SwimmerBFish("カクレナイクマノミ");

public sealed class Seiuchi() : SwimmerBFish("セイウチ");

public sealed class Itohiki() : SwimmerBFish("イトヒキテンジクダイ");

public sealed class Missy() : SwimmerBFish("ミッシー");
