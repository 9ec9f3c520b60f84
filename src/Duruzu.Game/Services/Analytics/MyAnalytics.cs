/*
 * Accepts event names, holds them in a queue and sends one per request from the frame loop. Names
 * given by callers pass Normalize and Validate, while stage names are built here in the right
 * form; both end in AddEventQueue. SendEventLoop moves one event into _currentSendingEvent;
 * ApiSuccessHandler records unique and first-time stage events and clears that field, which lets
 * the next one go. onStarted must load the stored lists and make the ApiHelper before anything is
 * sent, and OnPause writes the waiting events back to the store.
 */
using System.Text.RegularExpressions;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// Named events for the maker's content server: queued, sent one at a time as GET requests, retried every 10 s until
/// delivered. Unique events go out once per installation. The waiting queue is stored at every pause and at quit.
/// </summary>
public sealed partial class MyAnalytics : Singleton<MyAnalytics>
{
    public const string LOG_TAG = "[Analytics]: ";
    const int QueueLimit = 30;
    const string SentUniqueKey = "System.SentUniqueEvents";
    const string SentStageKey = "System.SentUniqueStageEvents";
    const string WaitingKey = "System.SendWaitingEvents";

    public string SERVER_URL = "";
    MySQL? _so;
    ApiHelper? _apiHelper;
    /// <summary>
    /// Set from the start of a request until it succeeds or a pause takes the event back; while it
    /// is set, nothing else is sent.
    /// </summary>
    MyAnalyticsEvent? _currentSendingEvent;
    Queue<MyAnalyticsEvent> _waitingQueue = new();
    List<string> _sentUniqueEventList = [];
    List<string> _sentUniqueStageEventList = [];

    /// <summary>
    /// Comma and asterisk must stay excluded: the stored lists are joined with commas, and an
    /// asterisk marks a unique event. An empty name fails too.
    /// </summary>
    [GeneratedRegex("^[a-zA-Z0-9-]+$")]
    private static partial Regex ValidName();

    protected override void onCreated()
    {
        if (!KeepAsInstance()) return;
        SERVER_URL = "http://" + MainEngine.Domain + "/api_v1/send_event_ver2.php";
    }

    protected override void onStarted()
    {
        _so = MainStore.Open();
        _apiHelper = Node.Add<ApiHelper>();
        _apiHelper.SuccessHandler += ApiSuccessHandler;
        _apiHelper.SetLogTag("Analytics");
        Load(SentUniqueKey, s => _sentUniqueEventList.Add(s));
        Load(SentStageKey, s => _sentUniqueStageEventList.Add(s));
        Load(WaitingKey, s => _waitingQueue.Enqueue(MyAnalyticsEvent.CreateFrom(s)));
        World.Application.PauseChanged += OnPauseChanged;
        World.Application.FocusChanged += OnFocusChanged;
        World.Application.Quitting += OnPause;
    }

    void Load(string key, Action<string> add)
    {
        // An empty text is skipped because splitting it would give one empty item, and so an event
        // with no name.
        if (_so!.data.GetValueOrDefault(key)?.AsText() is not { Length: > 0 } text) return;
        foreach (var item in text.Split(',')) add(item);
    }

    public void SendEvent(string name) => Accept(name, unique: false, "SendEvent()");

    public void SendEventUnique(string name) => Accept(name, unique: true, "SendEventUnique()");

    /// <summary>"Stage-First-" + stage (3 digits) + "-Clear" or "-Begin"; the name rules are skipped.</summary>
    public void SendStageEvent(int stage, bool cleared) =>
        AddEventQueue(new MyAnalyticsEvent("Stage-First-" + SysUtil.Pad(stage, 3) + "-" + (cleared ? "Clear" : "Begin"), false, true));

    void Accept(string name, bool unique, string method)
    {
        name = Normalize(name);
        if (!Validate(name))
        {
            World.Log.Error(LOG_TAG + method + " @ 使用不可の文字が含まれているためイベントのため送信しません。 Event: " + name);
            return;
        }
        AddEventQueue(new MyAnalyticsEvent(name, unique));
    }

    public static string Normalize(string name) => name.Replace('_', '-');

    public static bool Validate(string name) => ValidName().IsMatch(name);

    void AddEventQueue(MyAnalyticsEvent e)
    {
        // At the limit the oldest event gives way: with 30 waiting, the first is dropped and the
        // new one becomes the 30th.
        if (_waitingQueue.Count >= QueueLimit)
        {
            var dropped = _waitingQueue.Dequeue();
            World.Log.Warn(LOG_TAG + "未送信イベントがあふれたので捨てます。Event: " + dropped.ToLogString());
        }
        _waitingQueue.Enqueue(e);
    }

    protected override void onFrame() => SendEventLoop();

    void SendEventLoop()
    {
        // Events accepted before onStarted wait here, since _apiHelper is still null.
        if (_currentSendingEvent is not null || _waitingQueue.Count == 0 || _apiHelper is null) return;
        var next = _waitingQueue.Dequeue();
        // Checked when sending, not when queueing: if the same unique event is queued twice, the
        // second is dropped once the first has been delivered. Begin and Clear of a stage have
        // different short names (F007B, F007C), so one does not block the other. A dropped event
        // uses up this frame's turn.
        if ((next.isUnique && _sentUniqueEventList.Contains(next.eventName))
            || (next.isStageEvent && next.eventName.Contains("First", StringComparison.Ordinal) && _sentUniqueStageEventList.Contains(CovertStageEventNameToShort(next.eventName))))
        {
            World.Log.Info(LOG_TAG + "SendEventLoop() @ すでに送信済みのユニークイベントのため送信しません。 Event: " + next.eventName);
            return;
        }
        _currentSendingEvent = next;
        _apiHelper.SetUrl(EventUrl(next.eventName), true, 10, 10);
        _apiHelper.SendRequest(true);
    }

    /// <summary>The request address of one event; every value is escaped once.</summary>
    public string EventUrl(string eventName)
    {
        var url = SERVER_URL + "?app_id=" + MainEngine.AppID + "&os=2" + "&lang=" + QueryText.Escape(QueryText.DeviceLanguage)
            + "&v_no=" + QueryText.Escape(MainEngine.AppVersion);
        // install_date is added only when System.EventUserKubun is stored; otherwise a plain 0 is
        // sent without it.
        if (_so?.data.GetValueOrDefault("System.EventUserKubun") is { } kubun)
            url += "&event_user_kubun=" + QueryText.Escape(kubun.ToString()) + "&install_date=" + QueryText.Escape(SysUtil.GetString("install_date_label", ""));
        else
            url += "&event_user_kubun=0";
        return url + "&prefix=" + QueryText.Escape(eventName);
    }

    void ApiSuccessHandler(string text, byte[] bytes)
    {
        var e = _currentSendingEvent;
        // A reply that comes when no event is in flight, as after OnPause has requeued it,
        // confirms nothing.
        if (e is null) return;
        World.Log.Info(LOG_TAG + "送信完了 @ Event: " + e.ToLogString());
        if (e.isUnique) AddSent(_sentUniqueEventList, e.eventName, SentUniqueKey, "AddSentUniqueEventList()");
        if (e.isStageEvent && e.eventName.Contains("First", StringComparison.Ordinal))
            AddSent(_sentUniqueStageEventList, CovertStageEventNameToShort(e.eventName), SentStageKey, "AddSentUniqueStageEventList()");
        _currentSendingEvent = null;
    }

    void AddSent(List<string> list, string name, string key, string method)
    {
        if (list.Contains(name))
        {
            World.Log.Info(LOG_TAG + method + " @ 既に含まれているので追加しない。");
            return;
        }
        list.Add(name);
        // Stored at each delivery, not at the next pause, so that a sudden exit does not lose the
        // record.
        _so!.data[key] = string.Join(",", list);
        _so.flush();
    }

    /// <summary>Stage-First-007-Clear becomes F007C.</summary>
    public static string CovertStageEventNameToShort(string name) => name
        .Replace("Stage-First-", "F", StringComparison.Ordinal)
        .Replace("Stage-Total-", "T", StringComparison.Ordinal)
        .Replace("-Begin", "B", StringComparison.Ordinal)
        .Replace("-Clear", "C", StringComparison.Ordinal);

    void OnPauseChanged(bool paused)
    {
        if (paused) OnPause();
    }

    /// <summary>
    /// Losing focus counts as a pause. If both signals come in a row, the second OnPause finds no
    /// event in flight and stores the same queue again.
    /// </summary>
    void OnFocusChanged(bool focus)
    {
        if (!focus) OnPause();
    }

    /// <summary>At a pause and at quit: the event in flight goes back to the queue, which is stored and flushed.</summary>
    void OnPause()
    {
        // _so is null until onStarted; storing before the saved events are loaded would overwrite
        // them.
        if (_so is null || IsDestroyed) return;
        World.Log.Info(LOG_TAG + "OnApplicationPause() @ 一時停止");
        _apiHelper?.AbortRequest();
        if (_currentSendingEvent is not null)
        {
            // Goes to the end of the queue, behind the events already waiting, and without the
            // limit check of AddEventQueue.
            _waitingQueue.Enqueue(_currentSendingEvent);
            _currentSendingEvent = null;
        }
        _so.data[WaitingKey] = string.Join(",", _waitingQueue.Select(e => e.ToString()));
        _so.flush();
    }

    protected override void onDestroyed()
    {
        World.Log.Info(LOG_TAG + "OnDestroy()");
        World.Application.PauseChanged -= OnPauseChanged;
        World.Application.FocusChanged -= OnFocusChanged;
        World.Application.Quitting -= OnPause;
        // Only the memory is emptied; the stored lists stay for the next start.
        _waitingQueue = new();
        _sentUniqueEventList = [];
        _sentUniqueStageEventList = [];
        if (_apiHelper is { } h)
        {
            h.Dispose();
            h.Destroy();
        }
        _apiHelper = null;
    }
}
