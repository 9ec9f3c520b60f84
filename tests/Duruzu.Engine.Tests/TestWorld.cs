/*
 * Builds a headless host whose assets are SVG files written to a fresh folder, so a test names
 * just the pictures it needs.
 */
using System.Numerics;
using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;

namespace Duruzu.Engine.Tests;

/// <summary>A headless game over a small folder of pictures made for the test.</summary>
static class TestWorld
{
    public static HeadlessHost Create(params (string File, string Svg)[] pictures)
    {
        var root = TempFolders.Create("duruzu-assets-");
        foreach (var (file, svg) in pictures)
        {
            // Pictures go under "art", and a file such as "t/a.svg" needs its subfolder made
            // first.
            var path = Path.Combine(root, "art", file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, svg);
        }
        var host = new HeadlessHost(new HeadlessOptions { Assets = new FileAssetSource(root) });
        host.World.SortingLayers.Set(["Default", "Back", "Front", "UI"]);
        return host;
    }

    /// <summary>
    /// The rectangle fills the view box; extra lands among the svg tag's attributes.
    /// </summary>
    public static string Box(float w, float h, string extra = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" {extra}><rect width=\"{w}\" height=\"{h}\"/></svg>";

    public static Vector2 V(float x, float y) => new(x, y);
}
