/*
 * Measures the memory allocated by reading the analytics parameters once AnalyticsContextConnector
 * has connected them, and checks two of the values read.
 */
using BravikWorld.Analytics;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>The common parameters every analytics event reads afresh, through the services the game connects them to.</summary>
[Collection("Engine")]
public sealed class AnalyticsContextGarbageTests
{
    [Fact]
    public void The_common_parameters_read_for_every_event_make_no_garbage()
    {
        using var state = new ShellTestState();
        AnalyticsContextConnector.Connect();
        // A static local function captures nothing, so the measured reads bring no closure of
        // their own.
        static void Read()
        {
            _ = AnalyticsGameContext.NewPaintingFlowEvent();
            _ = AnalyticsGameContext.IsChineseExceptTraditional();
            _ = AnalyticsGameContext.IsNewUser();
            _ = AnalyticsGameContext.GameStorePlan();
            _ = DataManager.Instance.CachedGameData;
        }
        // An unmeasured first pass takes the one-time costs, such as static set-up and lazily made
        // objects, out of the measurement.
        Read();

        Assert.Equal(0, ThreadGarbage.Measure(Read));
        Assert.Equal(nameof(GameStorePlan.Default), AnalyticsGameContext.GameStorePlan());
        Assert.True(AnalyticsGameContext.IsNewUser());
    }
}
