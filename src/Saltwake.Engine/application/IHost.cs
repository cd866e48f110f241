namespace Saltwake.Engine.Application;

/// <summary>What the engine needs of the program around it: the desktop window, or a test.</summary>
public interface IHost
{
    /// <summary>The folder of everything that outlives the process: the save, the preferences, the log.</summary>
    string DataDirectory { get; }

    bool IsDevelopmentBuild { get; }

    /// <summary>The English name of the system's language, such as "French".</summary>
    string SystemLanguage { get; }

    bool IsNetworkReachable { get; }

    DeviceInfo Device => new();

    TimeProvider Clock { get; }

    void OpenLink(string address);
}
