/*
 * Attaches the console first, so that the command line's messages reach it.
 */
using Quobb.Desktop;

ParentConsole.Attach();
return CommandLine.Run(args, Launcher.Play);
