/*
 * Blocks a background thread on the start-up gate, then opens it and checks that the thread and
 * later callers pass.
 */
using CashRoute.Game.Scenes.Kit.Startup;

namespace CashRoute.Game.Tests.Scenes.Kit.Startup;

public class AfterFirstFramesTests
{
    [Fact]
    public void WaitUntilOpen_HeldBackUntilOpened_ThenPassesAtOnce()
    {
        AfterFirstFrames.Hold();
        try
        {
            var waiter = new Thread(AfterFirstFrames.WaitUntilOpen) { IsBackground = true };
            waiter.Start();
            Assert.False(waiter.Join(100), "the worker went on while held");

            AfterFirstFrames.Open();

            Assert.True(waiter.Join(TimeSpan.FromSeconds(10)), "the worker was not let go");
            AfterFirstFrames.WaitUntilOpen(); // once open, for every later caller too
        }
        finally
        {
            // The gate is static: left shut by a failed assert, it would block later waiters in
            // the same process.
            AfterFirstFrames.Open();
        }
    }
}
