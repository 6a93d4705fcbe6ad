using Quobb.Desktop;

return CommandLine.Run(args, Launcher.Play);
