/*
 * Turns the command line into one picture. The action opens a Studio, lets a Shelf resolve the
 * names in its world, has Stage arrange what was found, runs the clock and saves the last frame.
 * Without names the Shelf finds nothing and Stage builds the Diorama instead.
 */
using System.CommandLine;
using Quobb.Preview;

var names = new Argument<string[]>("names")
{
    Description = "Baked scenes and templates; * matches anything",
    Arity = ArgumentArity.ZeroOrMore,
};
var output = Setting("--out", "The picture to write", "artifacts/preview.png");
var width = Setting("--width", "In pixels", 1280);
var height = Setting("--height", "In pixels", 720);
var quality = Setting("--quality", "The graphics preset, 0 to 3", 1);
// The default of 0.5 runs 31 frames, since Studio.Run counts both ends, and 0 still runs one.
var seconds = Setting("--seconds", "How long things run first", 0.5f);
// Tilt counts only where Stage adds its own camera; the Diorama keeps its fixed 35 degrees.
var tilt = Setting("--tilt", "Degrees from looking straight down", 40f);
var turn = Setting("--turn", "Degrees by which models are turned; at 180 a crab faces the camera", 180f);
var beach = Setting("--beach", "Light models as on the beach", false);
var list = Setting("--list", "Only list the names that match", false);
var command = new RootCommand("Photographs baked content with the game's renderer.")
{
    names,
    output,
    width,
    height,
    quality,
    seconds,
    tilt,
    turn,
    beach,
    list,
};
command.SetAction(given =>
{
    using var studio = new Studio(given.GetValue(width), given.GetValue(height), given.GetValue(quality));
    var shelf = new Shelf(studio.World);
    var found = shelf.Find(given.GetValue(names) ?? []);
    if (given.GetValue(list))
    {
        // Listing without names prints nothing, because no pattern was given to match.
        found.ForEach(Console.WriteLine);
        return;
    }

    Stage.Arrange(studio, found, new Framing(given.GetValue(tilt), given.GetValue(turn), given.GetValue(beach)));
    studio.Run(given.GetValue(seconds));
    PngFile.Save(given.GetRequiredValue(output), studio.Photograph());
});
return command.Parse(args).Invoke();

// The type of the default decides the option's type, so 0.5f makes it a float.
static Option<T> Setting<T>(string name, string description, T usual) =>
    new(name) { Description = description, DefaultValueFactory = _ => usual };
