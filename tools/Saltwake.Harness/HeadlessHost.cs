namespace Saltwake.Harness;

/// <summary>A machine without a window: a throw-away data folder, and a clock that moves only when told to.</summary>
public sealed class HeadlessHost : IHost
{
    public string DataDirectory { get; init; } = Path.Combine(Path.GetTempPath(), $"saltwake-{Guid.NewGuid():N}");

    public bool IsDevelopmentBuild { get; set; }

    public string SystemLanguage { get; set; } = "English";

    public bool IsNetworkReachable { get; set; } = true;

    public DeviceInfo Device { get; set; } = new();

    public HandClock Clock { get; } = new();

    public List<string> OpenedLinks { get; } = [];

    TimeProvider IHost.Clock => Clock;

    public void OpenLink(string address) => OpenedLinks.Add(address);
}
