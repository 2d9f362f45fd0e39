using Mirkan.Playfab;
using Quendra.Data;
using Tornelo.Foundation;
using Tornelo.GameData;
using Tornelo.Harness;
using Tornelo.Platforms;
using Tornelo.Scenes;
using Tornelo.Services;

namespace Tornelo.Tests;

/// <summary>The data services alone, on a real data folder, so that no screen touches the save under test.</summary>
public sealed class DataRig : IDisposable
{
    readonly TempFolder folder = new();
    LocalPlatform local = null!;
    Stage stage = null!;

    public DataRig()
    {
        Board.Flushing = () => Flushed.Add(StoredText);
        Open();
    }

    public string Folder => folder.Path;

    public SteppedTime Time { get; } = new() { Now = new(2031, 1, 30, 12, 0, 0, TimeSpan.Zero) };
    public Switchboard Board { get; } = new();
    public List<string> Log { get; } = [];

    /// <summary>The save as it stood at each flush of this run.</summary>
    public List<string> Flushed { get; } = [];

    public string StoredText => Platform.Settings.GetString("USER_DATA_KEY");
    public UserData Stored => Json.Read<UserData>(StoredText)!;

    /// <summary>Creates the services; their start steps, and so the fetch, wait for <see cref="Step"/>.</summary>
    public DataRig Start(PreparedSave? save = null, bool login = false)
    {
        save?.WriteTo(Platform.Settings, Time.Now.DateTime);
        stage.Scenes.Register("Data", () => new Node("Data")
            .Holding(DataServices.Build()).Holding(login ? Online() : []));
        stage.Scenes.LoadNow("Data");
        Flushed.Clear();
        return this;
    }

    public void StartWith(string saveText)
    {
        Platform.Settings.SetString(DataManager.USER_DATA_KEY, saveText);
        Start();
    }

    /// <summary>Frames pass; the date does not.</summary>
    public void Step(int frames = 10)
    {
        for (var frame = 0; frame < frames; frame++)
            stage.Step();
    }

    /// <param name="whileClosed">Done to the data folder between the two runs.</param>
    /// <param name="login">Logs in, as <see cref="Start"/> does.</param>
    public void Restart(TimeSpan away = default, Action<string>? whileClosed = null, bool login = false)
    {
        Close();
        whileClosed?.Invoke(folder.Path);
        Time.Now += away;
        Open();
        Start(login: login);
    }

    /// <summary>The analytics events since this was last asked.</summary>
    public string[] TakeEvents()
    {
        var events = Board.Events.Select(sent => sent.ToString()).ToArray();
        Board.Events.Clear();
        return events;
    }

    public void Dispose()
    {
        Close();
        folder.Dispose();
    }

    static IEnumerable<Node> Online()
    {
        var login = new PlayfabLogin
        {
            platformAndroid = new PlayfabLoginAndroid(),
            platformIos = new PlayfabLoginIos(),
        };
        return [new Node("Login").With(login), new Node("Time").With(new TimeUtils())];
    }

    void Open()
    {
        var mailbox = new Mailbox();
        local = LocalPlatform.Open(new LocalPlatformOptions(folder.Path, Assets.Shipped, Time, mailbox));
        Platform.Use(Board.Wrap(local.Services, mailbox));
        stage = new Stage(new StageOptions
        {
            Time = Time,
            Mailbox = mailbox,
            Log = Log.Add,
            Faulted = fault => Assert.Fail(fault.ToString()),
        });
    }

    void Close()
    {
        stage.Dispose();
        Platform.Use(null);
        local.Dispose();
    }
}
