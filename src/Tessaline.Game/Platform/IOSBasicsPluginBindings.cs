using System.Globalization;

namespace Tessaline.Game;

/// <summary>Where a host that can tell reports a change of the system's volume.</summary>
public sealed class IOSBasicsPluginBindings : Persistent<IOSBasicsPluginBindings>
{
    public event Action<float>? VolumeChanged;

    public void ReceiveMessageOutputVolumeChanged(string outputVolume)
    {
        if (float.TryParse(outputVolume, CultureInfo.InvariantCulture, out var volume) && float.IsFinite(volume))
        {
            VolumeChanged?.Invoke(volume);
        }
    }
}
