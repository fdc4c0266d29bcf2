/*
 * Checks the settings that the game gives the engine: the order of the sorting layers and the
 * style of a plain button. They are read without a world, since they are in place once the game's
 * code is loaded.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Core;

/// <summary>What the engine is told of the game's look as soon as the game's code is loaded (<see cref="GameLook"/>).</summary>
public sealed class GameLookTests
{
    [Fact]
    public void The_engine_sorts_in_the_game_s_layers_and_a_plain_kit_button_is_the_game_s_main_action()
    {
        Assert.Equal(GameSortingLayers.BackToFront, SortingLayers.All);
        Assert.True(SortingLayers.IndexOf("Pieces") > SortingLayers.IndexOf("Tiles"));
        Assert.True(SortingLayers.IndexOf(SortingLayers.Interface) > SortingLayers.IndexOf("ParticlesTop"));
        // An unknown layer name sorts like the default layer instead of failing.
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.Default), SortingLayers.IndexOf("NoSuchLayer"));
        Assert.Same(ButtonStyle.Green, UiStyle.MainButton);
        // This list has no interface layer and the next one names Board twice; both are refused.
        Assert.Throws<ArgumentException>(() => SortingLayers.Use(new[] { "Board", SortingLayers.Default }));
        Assert.Throws<ArgumentException>(() => SortingLayers.Use(new[] { SortingLayers.Default, "Board", SortingLayers.Interface, "Board" }));
        // A refused list must leave the earlier order in force, for the layers are shared by the
        // whole process.
        Assert.Equal(GameSortingLayers.BackToFront, SortingLayers.All);
    }
}
