using Duruzu.Engine.Hosting;
using Duruzu.Engine.Platform;
using Duruzu.Engine.Web;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.Services;

/// <summary>
/// A headless game whose web requests go over real HTTP to a loopback server, with a save database in a temporary
/// folder. Each step first lets the requests in flight settle (answered, or held by a hanging server), so that game
/// time, which runs far faster than the wire, sees replies in a fixed order. Nothing sleeps.
/// </summary>
sealed class ServiceFixture : IDisposable
{
    readonly SettlingWeb web;

    public ServiceFixture(Func<LoopbackServer, GameSettings>? settings = null, string? folder = null)
    {
        Server = new LoopbackServer();
        Folder = folder ?? Directory.CreateTempSubdirectory("duruzu-services-").FullName;
        Log = new MemoryLog();
        web = new SettlingWeb(new HttpWebRequests(), Server);
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder, Web = web, Log = Log });
        Database = Host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
        MainEngine.Settings = settings?.Invoke(Server) ?? new GameSettings { Domain = Server.Host };
        MainEngine.AppVersion = "1.0.0";
    }

    public LoopbackServer Server { get; }
    public HeadlessHost Host { get; }
    public MemoryLog Log { get; }
    public SqliteManager Database { get; }
    public string Folder { get; }

    /// <summary>Leaves the folder for the next start when set.</summary>
    public bool KeepFolder { get; set; }
    public MySQL Store => MainStore.Open();

    /// <summary>Requests sent by the game, counted at the platform.</summary>
    public int Sent => web.Sent;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            web.Settle();
            Host.Step();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    /// <summary>Steps until a condition holds; a hang shows as a failure.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 60)
    {
        for (int i = 0; i < maxSeconds * 60 && !condition(); i++) Step();
        Assert.True(condition(), "not reached within " + maxSeconds + " s of game time");
    }

    public IEnumerable<LoopbackServer.Received> At(string path) => Server.Requests.Where(r => r.Path == path);

    public void Dispose()
    {
        Database.Close();
        Server.Dispose();
        web.Dispose();
        if (KeepFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    sealed class SettlingWeb(HttpWebRequests real, LoopbackServer server) : IWebRequests, IDisposable
    {
        readonly List<IWebRequestHandle> pending = [];
        public int Sent { get; private set; }

        public IWebRequestHandle Send(WebRequest request)
        {
            Sent++;
            var h = real.Send(request);
            pending.Add(h);
            return h;
        }

        /// <summary>
        /// Waits (spinning, never sleeping) until every request in flight is done; against a hanging server, until
        /// each request sent has reached it.
        /// </summary>
        public void Settle()
        {
            pending.RemoveAll(h => h.IsDone);
            if (pending.Count == 0) return;
            bool settled = SpinWait.SpinUntil(
                () => pending.All(h => h.IsDone) || (server.Mode == LoopbackServer.Behaviour.Hang && server.Requests.Count >= Sent), 10_000);
            Assert.True(settled, "a request neither finished nor reached the server: " + pending.Count(h => !h.IsDone) + " open, "
                + server.Requests.Count + " received of " + Sent + " sent, mode " + server.Mode);
            pending.RemoveAll(h => h.IsDone);
        }

        public void Dispose() => real.Dispose();
    }
}
