using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.State;

public static partial class SysUtil
{
    static string ImageFolder => Path.Combine(World.Current.Platform.DataFolder, "Images");

    /// <summary>Writes a picture as "Images/" + name + ".png" in the data folder; false (logged) on any failure.</summary>
    public static bool SaveImageFile(string fileName, CapturedImage texture)
    {
        try
        {
            var path = ImagePath(fileName);
            Directory.CreateDirectory(ImageFolder);
            File.WriteAllBytes(path, PngFile.Encode(texture));
            return true;
        }
        catch (Exception e)
        {
            var log = World.Current.Log;
            log.Error("[UserSystemData.SaveImageFile]: 画像ファイルの保存に失敗した。ファイル名: " + fileName);
            log.Error(e.ToString());
            return false;
        }
    }

    /// <summary>The picture saved under a name, or null (logged) when there is none or it cannot be read.</summary>
    public static CapturedImage? LoadImageFile(string fileName)
    {
        var log = World.Current.Log;
        string path;
        try { path = ImagePath(fileName); }
        catch (ArgumentException e)
        {
            log.Error("[UserSystemData.LoadImageFile]: 画像ファイルのロードに失敗した。ファイル名: " + fileName);
            log.Error(e.ToString());
            return null;
        }
        if (!File.Exists(path))
        {
            log.Warn("[UserSystemData.LoadImageFile]: 画像ファイルが見つからなかった。ファイル名: " + fileName);
            return null;
        }
        try
        {
            return PngFile.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error("[UserSystemData.LoadImageFile]: 画像ファイルのロードに失敗した。ファイル名: " + fileName);
            log.Error(e.ToString());
            return null;
        }
    }

    /// <summary>Names are plain file names: one that would reach outside the picture folder is refused.</summary>
    static string ImagePath(string fileName)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
            throw new ArgumentException("not a plain file name: " + fileName, nameof(fileName));
        return Path.Combine(ImageFolder, fileName + ".png");
    }
}
