/*
 * Plays the game for a minute while an event listener watches the runtime's own socket, name
 * look-up and HTTP events, then demands that none was heard. The listener is made before the
 * world, so start-up is watched as well as play. A silent run alone would prove little, so the
 * events file must exist too.
 */
namespace Aisles.Tests.Services;

using System.Diagnostics.Tracing;
using Aisles.Game;
using Aisles.Tests.Game;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

/// <summary>The stand-ins keep everything on the machine: a start and a minute of play open no socket and look up no name.</summary>
public class NoNetworkTests
{
    [Fact]
    public void A_start_and_a_minute_of_autoplay_open_no_socket()
    {
        using var listener = new NetworkListener();
        using var folder = new TempFolder();
        // The world is disposed at the end of this block, before the file is looked for and before
        // the folder that holds it goes.
        using (var t = new TestWorld(dataDirectory: folder.Path))
        {
            GameSetup.Register(t.World);
            GameBoot.Start(t);
            t.Input.Source = GameSetup.CreateAutoplay(t.World);
            t.Run(60f);
            t.World.SendPause(true);
        }

        Assert.True(File.Exists(folder.File(Aisles.Platform.Services.EventsFile.FileName)), "the run wrote no events, so it did not exercise the services");
        Assert.Empty(listener.Attempts);
    }

    /// <summary>Hears the runtime's own network events: connects, accepts, name look-ups and web requests.</summary>
    internal sealed class NetworkListener : EventListener
    {
        static readonly string[] Sources = ["System.Net.Sockets", "System.Net.NameResolution", "System.Net.Http"];
        static readonly string[] Starts = ["ConnectStart", "AcceptStart", "ResolutionStart", "RequestStart"];

        /// <summary>
        /// The base constructor already reports the event sources that exist, and field
        /// initializers run before it, so the list is there for the first event.
        /// </summary>
        readonly List<string> _attempts = new();

        public IReadOnlyList<string> Attempts
        {
            get
            {
                // Events arrive on whichever thread raises them, so the list is locked and a copy
                // is handed out.
                lock (_attempts) return _attempts.ToList();
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (Array.IndexOf(Sources, source.Name) >= 0) EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || Array.IndexOf(Starts, e.EventName) < 0) return;
            lock (_attempts) _attempts.Add(e.EventSource.Name + " " + e.EventName);
        }
    }
}
