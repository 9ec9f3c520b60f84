using Duruzu.Tools.Check;

namespace Duruzu.Tools.Sounds;

/// <summary>Proves the rendered sounds: each has its score, none clips or clicks, the music is of one loudness and the effects are heard over it.</summary>
public sealed class SoundsCheck : ICheck
{
    public string Name => "sounds";

    public void Run(CheckContext context, List<string> problems)
    {
        var library = new SoundLibrary(context.AssetsRoot);
        try
        {
            problems.AddRange(SoundsVerb.Measure(library).Problems);
        }
        catch (FormatException e)
        {
            problems.Add(e.Message);
        }
    }
}
