namespace Duruzu.Tools.Sounds;

/// <summary>./dev sounds --play: plays one clip through the desktop's sound output (filled in with the output).</summary>
public static class SoundPlayer
{
    public static int Play(SoundLibrary library, string[] args)
    {
        Console.Error.WriteLine("sounds: --play needs the desktop's sound output");
        return 2;
    }
}
