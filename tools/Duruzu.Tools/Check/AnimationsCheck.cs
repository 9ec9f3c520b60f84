using Duruzu.Engine.Animation;
using Duruzu.Engine.Assets;

namespace Duruzu.Tools.Check;

/// <summary>Every animation file reads, and every cell, cell map and instance it names exists.</summary>
public sealed class AnimationsCheck : ICheck
{
    public string Name => "animations";

    public void Run(CheckContext context, List<string> problems) =>
        problems.AddRange(AnimationProof.CheckAll(new FileAssetSource(context.AssetsRoot)));
}
