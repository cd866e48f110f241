namespace Saltwake.Game.Persistence;

/// <summary>A component that keeps a part of the save record. It never writes the file itself.</summary>
public interface IDataPersistence
{
    /// <summary>Copies this participant's part out of the record; completes when the participant is ready.</summary>
    Task LoadDataAsync(GameData data);

    /// <summary>Writes this participant's part into the record.</summary>
    void SaveData(ref GameData data);
}
