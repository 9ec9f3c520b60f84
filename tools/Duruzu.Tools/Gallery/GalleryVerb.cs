using System.Numerics;
using System.Reflection;
using Duruzu.Desktop.Window;
using Duruzu.Engine.Hosting;
using Duruzu.Tools.Window;

namespace Duruzu.Tools.Gallery;

/// <summary>
/// ./dev gallery DIR [NAME…]: every registered screen (an <see cref="IGalleryScreen"/> in any of the game's
/// assemblies) built in a fresh world with a manual clock, seeded chance and an empty data folder and preferences of
/// its own (<see cref="PagePlatform"/>), stepped, and drawn by the real renderer off screen to DIR/NAME.png at two
/// pixels a unit: a page drawn alone draws as it does in a whole run. Screenshots the screen asks for are drawn the same way.
/// --size WxH draws every page on a stage of that many units in place of its own (640x1420 is the tallest window);
/// --save new|mid|finished draws the pages that show a game behind their windows over that saved game.
/// </summary>
public sealed class GalleryVerb : IVerb
{
    const float PixelsPerUnit = 2;

    public string Name => "gallery";
    public string Usage => "[--size WxH] [--save new|mid|finished] DIR [NAME…]  renders registered screens with the real renderer to DIR/NAME.png";

    public int Run(string[] args)
    {
        Vector2? size = null;
        Action<Game.State.StatusManager>? save = null;
        while (args.Length >= 2 && args[0] is "--size" or "--save")
        {
            if (args[0] == "--size" && ParseSize(args[1]) is { } s) size = s;
            else if (args[0] == "--save" && Saves.SavePresets.All.TryGetValue(args[1], out var preset)) save = preset;
            else
            {
                Console.Error.WriteLine($"gallery: {args[0]} {args[1]}: a size is WxH in units (640x1120 to 640x1420), a save one of {string.Join(", ", Saves.SavePresets.All.Keys)}");
                return 2;
            }
            args = args[2..];
        }
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: ./dev gallery [--size WxH] [--save new|mid|finished] DIR [NAME…]");
            return 2;
        }
        var screens = Registered();
        var wanted = args.Length > 1 ? args[1..] : screens.Keys.ToArray();
        var unknown = wanted.Where(n => !screens.ContainsKey(n)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"gallery: no screen named {string.Join(", ", unknown)}; there are: {string.Join(", ", screens.Keys)}");
            return 1;
        }
        Directory.CreateDirectory(args[0]);
        return ToolWindow.Run("gallery", (320, 560), window =>
        {
            int failures = 0;
            foreach (var name in wanted)
            {
                var screen = screens[name];
                if (save is not null && screen is Game.Shell.ISavedGallery saved) saved.Save = save;
                if (!window.OnWindow(() => Render(window, screen, size ?? screen.ScreenSize, Path.Combine(args[0], name + ".png")))) failures++;
            }
            return failures == 0 ? 0 : 1;
        });
    }

    /// <summary>Screens by name, from every loaded assembly of the game (engine, game, stand-ins, desktop, tools).</summary>
    public static SortedDictionary<string, IGalleryScreen> Registered()
    {
        var assemblies = new[] { "Duruzu.Engine", "Duruzu.Game", "Duruzu.StandIns", "duruzu", "duruzu-dev" }.Select(Assembly.Load);
        var screens = new SortedDictionary<string, IGalleryScreen>(StringComparer.Ordinal);
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (!typeof(IGalleryScreen).IsAssignableFrom(type) || type.IsAbstract || type.IsInterface) continue;
            var screen = (IGalleryScreen)Activator.CreateInstance(type)!;
            if (!screens.TryAdd(screen.Name, screen)) throw new InvalidOperationException($"two gallery screens are named {screen.Name}");
        }
        return screens;
    }

    /// <summary>A stage size such as 640x1420, in units; null when the text is none.</summary>
    static Vector2? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= 320 and <= 1280 && h is >= 480 and <= 2840
            ? new Vector2(w, h)
            : null;
    }

    static bool Render(ToolWindow window, IGalleryScreen screen, Vector2 size, string path)
    {
        Engine.Drawing.CapturedImage? Capture(Engine.Drawing.DrawList list, Vector4 region, float pixelsPerUnit) =>
            OffscreenRender.Capture(window.Host.GraphicsDevice, window.Host.Renderer, list, region, pixelsPerUnit);
        GalleryPage page;
        Engine.Drawing.CapturedImage? image;
        try
        {
            // Pictures are readable as pixels, as in the window, so that the share windows compose what they share.
            page = GalleryPage.Run(window.Platform, screen, size, PixelsPerUnit, new Desktop.Raster.SkiaSpritePixels(window.Platform.Assets), Capture);
            image = Capture(page.World.BuildDrawList(), new Vector4(-size / 2, size.X / 2, size.Y / 2), PixelsPerUnit);
        }
        finally
        {
            window.Host.World.MakeCurrent();
        }
        using (page)
        {
            foreach (var line in page.Log.Lines) Console.Error.WriteLine($"gallery {screen.Name}: {line}");
            foreach (var missing in page.World.MissingAssets) Console.Error.WriteLine($"gallery {screen.Name}: missing {missing}");
            if (image is null || page.World.Errors.Count > 0)
            {
                Console.Error.WriteLine($"gallery {screen.Name}: not drawn");
                return false;
            }
            ToolWindow.SavePng(image, path);
            Console.WriteLine(path);
            return page.World.MissingAssets.Count == 0;
        }
    }
}
