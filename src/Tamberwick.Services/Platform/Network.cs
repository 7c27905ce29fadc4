using System.Net.NetworkInformation;

namespace Tamberwick.Services.Platform;

/// <summary>Whether a call to the backend has a chance of getting there.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}

/// <summary>An answer that is set, not measured: a backend on this machine needs no network.</summary>
public sealed class FixedNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}

/// <summary>Asks the operating system.</summary>
public sealed class SystemNetwork : INetwork
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
