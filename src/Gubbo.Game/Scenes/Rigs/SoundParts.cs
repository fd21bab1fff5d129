/*
 * Returns the four sound components that SoundRig.Build wires to its caller.
 */
using Gubbo.Game.Player;

namespace Gubbo.Game.Scenes.Rigs;

public sealed record SoundParts(SoundController World, PlayerSoundController Hero, StepsSounds Steps, MusicController Music);
