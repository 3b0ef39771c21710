using Starfreight.Desktop.Audio;
using Starfreight.Desktop.Rendering;
using Starfreight.Engine;

namespace Starfreight.Desktop;

/// <summary>The game made while the window opened: its platform and what the window runs it with.</summary>
internal sealed record PreparedGame(ManualClock Clock, HostApplication Application, RaylibSound Sound, Renderer Renderer, Platform Platform);
