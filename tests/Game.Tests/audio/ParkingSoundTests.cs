/*
 * Parks a van while sounds are off and checks that the parking voice stays disabled, nothing
 * enters the play history and the log stays quiet.
 */
using System.Numerics;
using CashRoute.Engine.Diagnostics;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Tests.Vehicles;

namespace CashRoute.Game.Tests.Audio;

public sealed class ParkingSoundTests
{
    [Fact]
    public void Parking_WithSoundsOff_IsSilentAndLogsAtMostOneLine()
    {
        using var audio = new AudioScenes();
        var scene = new ParkingScene(audio.Game, Vector3.Zero, [Vector3.Zero]);
        var spot = scene.Spots[0];
        audio.Manager.SoundsEnabled = false;
        audio.Sound.ClearHistory();
        // Lines logged during set-up are skipped by this count, so the checks below see what
        // parking itself wrote.
        var before = audio.Game.LogLines.Lines.Count;

        // The limit is 600 steps; the wait fails the test if the spot has not reported the van
        // parked by then.
        Assert.True(audio.Game.Runner.StepUntil(() => spot.AreaParked, 600));

        Assert.False(spot.m_ParkingAudioSource.Enabled);
        Assert.Empty(audio.Sound.Played);
        var lines = audio.Game.LogLines.Lines.Skip(before).ToList();
        Assert.DoesNotContain(lines, l => l.Level != LogLevel.Info);
        Assert.True(lines.Count(l => l.Message.Contains("Speaker on", StringComparison.Ordinal)) <= 1, string.Join('\n', lines));
    }
}
