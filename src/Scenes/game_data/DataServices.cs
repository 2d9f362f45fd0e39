using Quendra.Data;
using Quendra.Localize;
using Tornelo.BaseData;
using Tornelo.GameData;

namespace Tornelo.Scenes;

/// <summary>The first scene's services that hold the save, the texts and the remote configuration.</summary>
public static class DataServices
{
    /// <exception cref="DataException">A balance or language file is broken.</exception>
    public static Node[] Build()
    {
        var data = new DataManager { m_masterData = BalanceFiles.Load() };
        return
        [
            new Node("DataManager")
                .With(new TimeRecoverItemUpdater(), out data.m_energyUpdater)
                .With(new TimeRecoverItemUpdater(), out data.m_offCoinUpdater)
                .With(data),
            new Node("LocalizeManager").With(new LocalizeManager { localizeRes = LanguageFiles.Load() }),
            new Node("RemoteConfigDataManager").With(new RemoteConfigDataManager()),
            new Node("FirebaseDataLoader").With(new FirebaseDataLoader()),
            new Node("AppBaseDataLoader").With(new AppBaseDataLoader()),
            new Node("DataDebugMgr").With(new DataDebugMgr { areaDatas = BalanceFiles.LoadChapterPresets() }),
        ];
    }
}
