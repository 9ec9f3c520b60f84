using Duruzu.Game.State;

namespace Duruzu.Game.Shell;

/// <summary>
/// A gallery page that shows a game behind its window (the aquarium, the fishing scene) and can draw it over a saved
/// game of the developer's choosing in place of its own: ./dev gallery --save finished draws the same windows over a
/// game with everything found.
/// </summary>
public interface ISavedGallery
{
    /// <summary>Puts the chosen game in place before the page's own changes; null keeps the page's own game.</summary>
    Action<StatusManager>? Save { get; set; }
}
