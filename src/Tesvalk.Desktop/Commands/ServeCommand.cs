/*
 * Create declares the options and passes their parsed values to Execute, which loads the manifest,
 * starts a ScriptServer on its resources folder and then blocks its thread. Requests are answered
 * meanwhile on the server's own tasks, which log to the same output writer. The cancellation token
 * or Ctrl+C ends the wait, and the server is disposed before success is returned.
 */
using System.CommandLine;
using System.Net.Sockets;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk serve --game DIR [--port P]`: serves the game's built-in resources over HTTP on
/// 127.0.0.1 until interrupted, so that `run` or `play` with `--remote-lua` load every Lua module from
/// there: edit a script, reset the game, see the change.
/// </summary>
internal static class ServeCommand
{
    public const int DefaultPort = 8765;

    public static Command Create(TextWriter output, TextWriter error)
    {
        var game = new Option<string>("--game") { HelpName = "DIR", Description = "The game folder (holding game.json).", Required = true };
        var port = new Option<int>("--port") { HelpName = "P", Description = $"The port on 127.0.0.1 (default {DefaultPort}).", DefaultValueFactory = _ => DefaultPort };
        port.Validators.Add(r =>
        {
            int value;
            try
            {
                value = r.GetValueOrDefault<int>();
            }
            catch (InvalidOperationException)
            {
                // A value that can't be read as an int has no range to check.
                return;
            }
            // 0 is refused too, though ScriptServer would let the system choose a port for it; 1
            // and 65535 pass.
            if (value is < 1 or > 65535) r.AddError("--port must be between 1 and 65535");
        });
        var command = new Command("serve", "Serve the game's built-in resources over HTTP on 127.0.0.1 for --remote-lua.") { game, port };
        command.SetAction((parsed, cancel) => Task.FromResult(Execute(parsed.GetValue(game)!, parsed.GetValue(port), output, error, cancel)));
        return command;
    }

    public static int Execute(string gameFolder, int port, TextWriter output, TextWriter error, CancellationToken cancel)
    {
        GameManifest manifest;
        try
        {
            manifest = GameManifest.Load(gameFolder);
        }
        catch (Exception e) when (e is IOException or SceneLoadException)
        {
            error.WriteLine($"serve: {e.Message}");
            return CommandLine.Failed;
        }
        ScriptServer server;
        try
        {
            server = ScriptServer.Start(manifest.ResourcesFolder, port, output);
        }
        catch (SocketException e)
        {
            error.WriteLine($"serve: can't listen on 127.0.0.1:{port}: {e.Message}");
            return CommandLine.Failed;
        }
        using (server)
        {
            // The server is already accepting, and it locks this same writer for each log line, so
            // no request line can fall between these two.
            lock (output)
            {
                output.WriteLine($"serve: {manifest.ResourcesFolder} on {server.BaseUrl}");
                output.WriteLine($"serve: use run --game {gameFolder} --remote-lua {server.BaseUrl}");
                output.Flush();
            }
            using var stop = new ManualResetEventSlim();
            // An already cancelled token sets the event at once, so the wait returns immediately.
            using var registration = cancel.Register(stop.Set);
            ConsoleCancelEventHandler onCancel = (_, e) =>
            {
                // Without this the runtime would end the process on Ctrl+C, skipping the cleanup
                // below.
                e.Cancel = true;
                stop.Set();
            };
            Console.CancelKeyPress += onCancel;
            try
            {
                stop.Wait();
            }
            finally
            {
                // The event is static and would otherwise keep a handler that sets a disposed
                // event.
                Console.CancelKeyPress -= onCancel;
            }
        }
        return CommandLine.Success;
    }
}
