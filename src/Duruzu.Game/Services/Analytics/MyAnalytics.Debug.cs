/*
 * Lets debug code look inside the event sender: it checks the name rules, reads the event in
 * flight and the queue, and empties the sent lists in memory only.
 */
namespace Duruzu.Game.Services;

public sealed partial class MyAnalytics
{
    public void DEBUG_ValidateTest()
    {
        // Underscores become hyphens first, so the first three names log True; the last three,
        // with space, & and @, log False.
        foreach (var name in new[] { "StageClear_001", "Stage_Clear_001", "Stage-Clear-001", "event 01", "event&01", "event@01" })
            World.Log.Info(LOG_TAG + name + ": " + (Validate(Normalize(name)) ? "True" : "False"));
    }

    public string? DEBUG_GetSendingEventName() => _currentSendingEvent?.eventName;
    public int DEBUG_GetWaitingQueueCount() => _waitingQueue.Count;
    public IReadOnlyList<string> DEBUG_GetSentUniqueEventList() => _sentUniqueEventList;
    public IReadOnlyList<string> DEBUG_GetSentUniqueStageEventList() => _sentUniqueStageEventList;
    public void DEBUG_DelSentUniqueEventList() => _sentUniqueEventList = [];
    public void DEBUG_DelSentUniqueStageEventList() => _sentUniqueStageEventList = [];
}
