namespace Duruzu.Game.Fishing;

/// <summary>The narrator window of the fishing tutorial, as the cast cycle drives it.</summary>
public interface IFishingTutorialPop
{
    void ShowWindow();
    void SetTextIndexFail();
    void SetTextIndexSuccess();
    void SetTextIndexLevelUp();
    void SetTextIndexLastExp();
}

/// <summary>The window that shows the species caught for the first time in a cast, one after another.</summary>
public interface INewGetPop
{
    void SetTypes(List<int> types);
    void ShowWindow();
}
