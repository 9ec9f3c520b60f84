namespace Duruzu.Game.Ads;

/// <summary>
/// The builders of the panels and overlays the orchestrator makes: the static panel, the notice, the loading overlay,
/// the own full-screen ad and the app wall. A builder set to null is a missing template.
/// </summary>
public sealed class AdTemplates
{
    public Func<BaseInterAdMC> InterAdMC = global::Duruzu.Game.Ads.InterAdMC.Create;
    public Func<PreInter> PreInter = global::Duruzu.Game.Ads.PreInter.Create;
    public Func<BaseVideoLoading>? VideoLoading = global::Duruzu.Game.Ads.VideoLoading.Create;
    public Func<JishaZengamen> JishaZengamen = global::Duruzu.Game.Ads.JishaZengamen.Create;
    public Func<JishaWall> JishaWall = global::Duruzu.Game.Ads.JishaWall.Create;
}
