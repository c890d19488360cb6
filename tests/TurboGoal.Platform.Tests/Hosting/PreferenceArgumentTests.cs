/*
 * Checks how a "key=value" argument becomes a typed preference and reaches a scene. The first two
 * tests exercise TryParse alone, on accepted and on refused text. The last one follows the whole
 * path: parse, apply to the host's preferences, then load the scene that reads the value.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Tests.Hosting;

public sealed class PreferenceArgumentTests
{
    /// <summary>
    /// The text splits at the first equals sign, so "Name=a=b" keeps "a=b". Without a type prefix
    /// the value becomes an int or a float if it reads as one, else a string; "string:42" stays
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Level=int:4", "Level", "int:4")]
    [InlineData("BlueColor=float:228.5", "BlueColor", "float:228.5")]
    [InlineData("PlayerName=string:42", "PlayerName", "string:42")]
    [InlineData("Mode=Casual", "Mode", "string:Casual")]
    [InlineData("Level=7", "Level", "int:7")]
    [InlineData("Volume=0.25", "Volume", "float:0.25")]
    [InlineData("Name=a=b", "Name", "string:a=b")]
    public void Parses_typed_and_untyped_values(string text, string key, string value)
    {
        Assert.True(PreferenceArgument.TryParse(text, out var argument, out _));
        Assert.Equal(key, argument.Key);
        Assert.Equal(value, argument.Value.ToString());
    }

    [Theory]
    [InlineData("Level")]
    [InlineData("=4")]
    [InlineData("Level=int:four")]
    [InlineData("Volume=float:loud")]
    public void Rejects_what_it_cannot_read(string text)
    {
        Assert.False(PreferenceArgument.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void A_preference_from_the_command_line_is_read_by_the_first_scene_as_its_type()
    {
        PreferenceArgument.TryParse("Level=int:4", out var argument, out _);
        var seen = -1;
        var registry = new Platform.Core.SceneRegistry().Register("Menu", scene => seen = scene.Engine.Prefs.GetInt("Level"));
        using var host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        // This must come before LoadScene, because the scene's build callback reads the preference
        // while loading.
        argument.ApplyTo(host.Engine.Prefs);
        host.LoadScene("Menu");
        Assert.Equal(4, seen);
        // A missing entry falls back to String, so it fails this assertion just as a wrong type
        // does.
        Assert.Equal(PreferenceType.Int, host.Engine.Prefs.TryGet("Level", out var v) ? v.Type : PreferenceType.String);
    }
}
