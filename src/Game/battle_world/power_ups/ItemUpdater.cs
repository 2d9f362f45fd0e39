using Quendra.Data;
using Tornelo.GameData;

namespace Tornelo.BattleWorld;

/// <summary>A running power-up: a counter of seconds, lives or clones that reports its changes and its end.</summary>
public abstract class ItemUpdater : Component
{
    protected readonly Listeners<ItemUpdater> OnFinishedListener = new();
    protected readonly Listeners<ItemType, float, float> OnStateUpdatedListener = new();

    public ItemType type;

    protected ItemUpdaterState state;
    protected SuperGunItemData? m_data;
    float _valueRemain;

    public enum ItemUpdaterState
    {
        Waiting = 0,
        Updating = 1,
        Disabled = 2,
    }

    public float valueMax { get; protected set; }

    public float valueRemain
    {
        get => _valueRemain;
        set
        {
            if (value == _valueRemain)
                return;
            _valueRemain = value;
            OnStateUpdated();
            OnValueUpdated();
        }
    }

    public float ratioRemain => valueRemain / valueMax;

    public bool IsUpdating => state == ItemUpdaterState.Updating;

    public bool IsDisabled => state == ItemUpdaterState.Disabled;

    public SuperGunItemData? data => m_data;

    /// <summary>It switches itself off when that is over. Only one that is switched off is used again.</summary>
    protected virtual bool HasClosingEffect => false;

    public virtual void SetupAppear() => state = ItemUpdaterState.Updating;

    public virtual void SetData(float pValueMax, float pValueRemain, SuperGunItemData pData)
    {
        valueMax = pValueMax;
        valueRemain = pValueRemain;
        m_data = pData;
    }

    public virtual void AddFinishedListener(Action<ItemUpdater> listener) => OnFinishedListener.Add(listener);

    /// <summary>The handler gets the type, the value left and the full value.</summary>
    public virtual void AddStateUpdatedListener(Action<ItemType, float, float> listener) =>
        OnStateUpdatedListener.Add(listener);

    public virtual void OnFinished()
    {
        state = ItemUpdaterState.Disabled;
        if (!HasClosingEffect)
            Node.SetActive(false);
        OnFinishedListener.Raise(this);
    }

    public void ForceFinish() => OnFinished();

    protected virtual void OnStateUpdated() => OnStateUpdatedListener.Raise(type, valueRemain, valueMax);

    protected virtual void OnValueUpdated()
    {
    }
}
