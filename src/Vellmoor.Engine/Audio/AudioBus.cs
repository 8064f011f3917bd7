namespace Vellmoor.Engine;

/// <summary>The group a sound plays in; each has its own volume (<see cref="AudioListener.SetBusVolume"/>).</summary>
public enum AudioBus { Music, Effects, Voice }
