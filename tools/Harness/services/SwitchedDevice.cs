/*
 * Answers for the device with the switchboard's values where they are set, and notes vibrations
 * and opened addresses before passing them on.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedDevice(IDevice real, Switchboard board) : IDevice
{
    public string UniqueId => real.UniqueId;

    /// <summary>
    /// The switch can only take the device offline; it cannot make an offline one seem online.
    /// </summary>
    public bool IsOnline => !board.Fails(Service.Network) && real.IsOnline;

    public SystemLanguage Language => board.Language ?? real.Language;

    public string? SignedInUser => board.SignedInUser ?? real.SignedInUser;

    public void RequestAdvertisingId(Action<AdvertisingId> done) =>
        real.RequestAdvertisingId(id => done(board.AdvertisingId ?? id));

    public void Vibrate(int milliseconds)
    {
        board.Vibrations.Add(milliseconds);
        real.Vibrate(milliseconds);
    }

    public void OpenAddress(string address)
    {
        board.OpenedAddresses.Add(address);
        real.OpenAddress(address);
    }
}
