using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// The common start-up of the marks: one frame after starting they take the state, follow their balances for their
/// whole life and evaluate; while enabled they also follow the state events (from one frame after the first enabling).
/// A hidden mark keeps following its balance and shows itself again once the balance is enough.
/// </summary>
public abstract class AttentionMarkBase : Component
{
    protected StatusManager? sm;
    bool isInit;
    bool eventsOn;
    readonly List<IDisposable> balanceSubscriptions = [];

    public bool IsInit => isInit;

    protected override void onStarted() => World.Routines.Start(this, InitAfterAFrame());

    IEnumerator<object?> InitAfterAFrame()
    {
        yield return null;
        if (LogsInit) World.Log.Info("init");
        sm = MainEngine.Instance.statusManager;
        SubscribeBalances(sm, balanceSubscriptions);
        isInit = true;
        Evaluate();
    }

    protected override void onEnabled()
    {
        if (isInit) SubscribeEvents();
        else World.Routines.Start(this, EventsAfterAFrame());
    }

    IEnumerator<object?> EventsAfterAFrame()
    {
        yield return null;
        if (Node.ActiveInTree) SubscribeEvents();
    }

    void SubscribeEvents()
    {
        if (eventsOn) return;
        sm ??= MainEngine.Instance.statusManager;
        ToggleEvents(sm, true);
        eventsOn = true;
    }

    protected override void onDisabled()
    {
        if (!eventsOn || sm is null) return;
        ToggleEvents(sm, false);
        eventsOn = false;
    }

    protected override void onDestroyed()
    {
        foreach (var s in balanceSubscriptions) s.Dispose();
    }

    /// <summary>The two tab marks log their start-up; the main screen's badge does not.</summary>
    protected virtual bool LogsInit => true;

    protected abstract void SubscribeBalances(StatusManager state, List<IDisposable> into);
    protected abstract void ToggleEvents(StatusManager state, bool on);
    protected abstract void Evaluate();
}

/// <summary>On the souvenir tab: a souvenir can be developed with the money held.</summary>
public sealed class AttentionMarkM : AttentionMarkBase
{
    public void SetAMarkM() => Node.SetActive(sm is not null && AttentionRules.CanDevelopSouvenir(sm));

    protected override void SubscribeBalances(StatusManager state, List<IDisposable> into) => into.Add(state.moneyRp.Subscribe(_ => SetAMarkM()));
    protected override void ToggleEvents(StatusManager state, bool on)
    {
        if (on) state.BonusItemChanged += SetAMarkM;
        else state.BonusItemChanged -= SetAMarkM;
    }
    protected override void Evaluate() => SetAMarkM();
}

/// <summary>On the creature tab: a class can be trained with the heart coins held.</summary>
public sealed class AttentionMarkS : AttentionMarkBase
{
    public void SetAMarkS() => Node.SetActive(sm is not null && AttentionRules.CanTrainClass(sm));

    protected override void SubscribeBalances(StatusManager state, List<IDisposable> into) => into.Add(state.smoneyRp.Subscribe(_ => SetAMarkS()));
    protected override void ToggleEvents(StatusManager state, bool on)
    {
        if (on) state.GradeChanged += SetAMarkS;
        else state.GradeChanged -= SetAMarkS;
    }
    protected override void Evaluate() => SetAMarkS();
}
