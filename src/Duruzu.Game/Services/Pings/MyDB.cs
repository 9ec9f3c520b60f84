/*
 * Sends a single ping over plain GET and records its outcome in the saved settings. install starts
 * the routine, which asks PingUrl whether this is an install ping, a daily ping or nothing to
 * send. Meanwhile onFrame counts game time against the limit. Success, failure, timeout and
 * nothing to send each clear install_chu and destroy the component, so another ping needs a new
 * component. The saved keys change only on success.
 */
using System.Globalization;
using Duruzu.Engine;
using Duruzu.Engine.Web;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Services;

/// <summary>
/// One install or daily-active ping, then the component destroys itself. Only a reply the platform counts as a
/// success marks the app installed; an error status or no connection leaves it to the next launch. A ping that has
/// no answer after 30 s of game time is given up.
/// </summary>
public sealed class MyDB : Component
{
    public const string LOG_TAG = "[MyDB]: ";
    const float TimeoutSeconds = 30;

    public float idleTime;
    public int install_chu;
    Routine? sendCor;
    IWebRequestHandle? _handle;

    public void install()
    {
        Log("インストールアクティブ処理開始" + MainEngine.AppPrefix);
        if (install_chu == 1)
        {
            Log("現在インストール通知中です。");
            return;
        }
        // Set before the routine starts, since onSend sets it back to 0 when there is nothing to
        // send, and because onFrame counts time only while it is 1.
        install_chu = 1;
        sendCor = StartRoutine(onSend(MainEngine.Domain, MainEngine.AppPrefix, 2, MainEngine.AppID));
    }

    /// <summary>The ping's address, or null when there is nothing to send today.</summary>
    public static string? PingUrl(string domain, string prefix, int os, int appId, DateTime today, int ram)
    {
        var log = World.Current.Log;
        string mode;
        if (SysUtil.GetInt("install", 0) == 1)
        {
            log.Info(LOG_TAG + "既にインストール済み");
            // The label holds the day of the last successful ping, install pings included, so the
            // daily ping begins on a later day than the install.
            if (SysUtil.GetString("active_label", "") == DateLabel(today))
            {
                log.Info(LOG_TAG + "アクティブ送信しません");
                return null;
            }
            string installDate = SysUtil.GetString("install_date_label", "");
            if (installDate.Length == 0)
            {
                log.Info(LOG_TAG + "インストール日時が保存されていないのでアクティブ送信しません。");
                return null;
            }
            // With an install date of 2026-07-01 and a last ping on 2026-07-03, a call on
            // 2026-07-04 sends an active ping carrying 2026-07-01.
            mode = "&mode=act&app_id=" + appId + "&install_date=" + QueryText.Escape(installDate);
        }
        else
        {
            log.Info(LOG_TAG + "インストール通知していません");
            mode = "&mode=ini&app_id=" + appId;
        }
        return "http://" + domain + "/install/" + prefix + "_install" + ".php?ram=" + ram + "&os=" + os
            + "&lang=" + QueryText.Escape(QueryText.DeviceLanguage) + mode;
    }

    IEnumerator<object?> onSend(string domain, string prefix, int os, int appId)
    {
        var url = PingUrl(domain, prefix, os, appId, World.Time.Now, MyUtil.xGetRandom(1, 99999));
        if (url is null)
        {
            Log("★★★★★★★★★インストールorアクティブ通知しません");
            install_chu = 0;
            toDestruct();
            yield break;
        }
        Log("インストールorアクティブ通知します");
        // The handle is also kept in the field so that _abortLoading can cancel the request from
        // outside this routine.
        var handle = _handle = World.Web.Send(new WebRequest("GET", url) { TimeoutSeconds = (int)TimeoutSeconds });
        while (!handle.IsDone) yield return null;
        if (handle.Result == WebResult.Success)
        {
            Log(handle.Text);
            _complete();
        }
        else
        {
            World.Log.Warn(LOG_TAG + (handle.Error ?? handle.Result.ToString()));
            _error();
        }
    }

    void _complete()
    {
        Log("★★登録完了");
        install_chu = 0;
        // The date is read when the reply arrives, so a ping sent just before midnight and
        // answered after it counts for the new day.
        string today = DateLabel(World.Time.Now);
        // The install date is written only with the first success. Later active pings must leave
        // it alone, as they report it to the server.
        if (SysUtil.GetInt("install", 0) == 0)
        {
            SysUtil.SetInt("install", 1);
            SysUtil.SetString("install_date_label", today);
        }
        SysUtil.SetString("active_label", today);
        SysUtil.Save();
        toDestruct();
    }

    void _error()
    {
        Log("★★★★★★★★★インストール通知失敗しました");
        install_chu = 0;
        toDestruct();
    }

    protected override void onFrame()
    {
        // The time adds up only while a ping is under way. It needs no reset, because each path
        // that clears the flag also destroys the component.
        if (install_chu != 1) return;
        idleTime += World.Time.DeltaTime;
        if (idleTime >= TimeoutSeconds) _abortLoading();
    }

    void _abortLoading()
    {
        Log("★★★★★★★★★インストール通知タイムアウト");
        install_chu = 0;
        // The routine is stopped before the request is aborted, so it cannot go on to handle the
        // aborted request's result and finish a second time.
        StopRoutine(sendCor);
        _handle?.Abort();
        toDestruct();
    }

    void toDestruct() => Destroy();

    /// <summary>Year-month-day with two-digit month and day (2026-07-04).</summary>
    public static string DateLabel(DateTime d) =>
        d.Year.ToString(CultureInfo.InvariantCulture) + "-" + d.Month.ToString("00", CultureInfo.InvariantCulture) + "-" + d.Day.ToString("00", CultureInfo.InvariantCulture);

    void Log(string line) => World.Log.Info(LOG_TAG + line);
}
