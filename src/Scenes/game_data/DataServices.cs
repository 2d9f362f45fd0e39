using Quendra.Data;
using Quendra.Localize;
using Tornelo.BaseData;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The first scene's services that hold the save, the texts and the remote configuration.</summary>
public static class DataServices
{
    static Task<Shipped>? readAhead;

    /// <summary>
    /// Starts reading the shipped tables on another thread, for the next <see cref="Build"/> to take; the window
    /// calls it while it opens. They are read from <see cref="Assets.Shipped"/>.
    /// </summary>
    public static Task ReadAhead() => readAhead = Task.Run(Shipped.Read);

    /// <exception cref="DataException">A balance or language file is broken.</exception>
    public static Node[] Build()
    {
        var shipped = Interlocked.Exchange(ref readAhead, null)?.GetAwaiter().GetResult() ?? Shipped.Read();
        var data = new DataManager { m_masterData = shipped.Balance };
        return
        [
            new Node("DataManager")
                .With(new TimeRecoverItemUpdater(), out data.m_energyUpdater)
                .With(new TimeRecoverItemUpdater(), out data.m_offCoinUpdater)
                .With(data),
            new Node("LocalizeManager").With(new LocalizeManager { localizeRes = shipped.Texts }),
            new Node("RemoteConfigDataManager").With(new RemoteConfigDataManager()),
            new Node("FirebaseDataLoader").With(new FirebaseDataLoader()),
            new Node("AppBaseDataLoader").With(new AppBaseDataLoader()),
            new Node("DataDebugMgr").With(new DataDebugMgr { areaDatas = shipped.Presets }),
        ];
    }

    sealed record Shipped(
        MasterData Balance, List<LocalizeManager.LocalizeRes> Texts, List<DataDebugMgr.AreaDebugData> Presets)
    {
        public static Shipped Read() =>
            new(BalanceFiles.Load(), LanguageFiles.Load(), BalanceFiles.LoadChapterPresets());
    }
}
