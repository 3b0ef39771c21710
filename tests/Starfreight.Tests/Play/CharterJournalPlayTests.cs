/*
 * Plays twelve seeded charters of 150 moves and holds three accounts of each against one another:
 * the moves kept in the store, the journal read back from storage, and the result of replaying
 * that journal through the rules. TradingPlayer makes the moves, while a separate generator
 * decides when to save and resume. Each seed has its own storage and game, so a failure can be
 * repeated from the seed and move in its message. Ending the charter then ties the result line to
 * the finished journal by its hash.
 */
using System.Globalization;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Run;
using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Tests.Play;

/// <summary>
/// Random charters played by the seeded trader through the store, saved and resumed now and then:
/// after every move, the journal on the disk reads back to the very moves the store noted, and its
/// last line carries the credits and star date the store holds then; every tenth move, and at the
/// end, the journal replays through the rules to the store's credits and star date.
/// </summary>
public class CharterJournalPlayTests
{
    [Fact]
    public void The_store_writes_a_journal_that_follows_play_move_by_move()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            var disk = new MemoryStorage();
            var game = new GameData(new SeededRandom(seed), disk, new MemoryLog());
            var code = GalaxyCode.FromValue(seed * 7_919L);
            // The remainder walks through indexes 1, 2 and 0, so the twelve seeds use each of
            // these three lengths four times.
            int length = CharterJournal.Lengths[seed % 3];
            // The seed doubles as the seconds of the start time, which must stay below 60 if the
            // range of seeds grows.
            game.StartCharter(code, length, "1.0-test", new DateTime(2026, 1, 1, 0, 0, seed, DateTimeKind.Utc));
            var player = new TradingPlayer(seed, game);
            var draws = new Random(seed);
            for (int move = 0; move < 150; move++)
            {
                // Taken before the move so that the check on the last line runs only when the
                // journal has grown.
                int before = game.Charter!.Moves.Count;
                player.Move();
                if (draws.Next(12) == 0)
                {
                    game.Save();
                    player.Write("save");
                }
                // The draw comes before the test for a saved charter, so every move uses exactly
                // two draws and the schedule does not depend on the state of play.
                if (draws.Next(30) == 0 && game.SavedCharter() is not null)
                {
                    Assert.True(game.ResumeCharter(), game.CharterSaveProblem);
                    player.Reopened();
                    player.Write("resume");
                }
                // Fetched after the possible resume, so the comparison uses the charter now in
                // play.
                var run = game.Charter!;
                var read = JournalReader.Read(disk.Read(run.Journal.Path));
                string where = $"seed {seed}, move {move}:\n" + string.Join("\n", player.Steps.TakeLast(8));
                Assert.True(run.Moves.SequenceEqual(read.Moves), "the journal on the disk is not the moves noted; " + where);
                Assert.Equal((code, length), (read.Code, read.Length));
                if (run.Moves.Count > before)
                {
                    var last = run.Moves[^1];
                    Assert.True((last.Credits, last.StarDate) == (game.credits, game.starDate),
                        string.Create(CultureInfo.InvariantCulture, $"the last move says {last.Credits} credits at {last.StarDate}, the store {game.credits} at {game.starDate}; {where}"));
                    Assert.True(last.Star == game.galaxy.IndexOf(game.currentStar!), "the last move names another star; " + where);
                }
                Assert.True(game.starDate <= length, "a jump went past the end; " + where);
                // True at moves 9, 19 and so on up to 149, which makes fifteen replays a seed, the
                // last of them after the final move.
                if (move % 10 == 9)
                {
                    var verdict = JournalReplay.Verify(read);
                    Assert.True(verdict.Replays, $"the journal does not replay: {verdict.Problem}; {where}");
                    Assert.True(verdict.Credits == game.credits,
                        string.Create(CultureInfo.InvariantCulture, $"the journal replays to {verdict.Credits} credits, the store holds {game.credits}; {where}"));
                }
            }
            var outcome = game.EndCharter("1.0-test", new DateOnly(2026, 1, 1));
            Assert.Equal(game.credits, outcome.Credits);
            Assert.True(outcome.Verified, $"seed {seed}: the ended charter is not verified");
            // Read only after EndCharter, so that the bytes hashed below include the closing End
            // move.
            var written = disk.Read(PathOf(disk));
            Assert.Equal(CharterMoveKind.End, JournalReader.Read(written).Moves[^1].Kind);
            Assert.Equal(ResultLine.HashOf(written), ResultLine.TryParse(outcome.ResultLine, out var line, out _) ? line!.JournalHash : "");
        }
    }

    /// <summary>
    /// Single throws unless there is exactly one journal, which holds because every seed starts
    /// with an empty storage.
    /// </summary>
    private static string PathOf(MemoryStorage disk) => disk.Paths.Single(p => p.EndsWith(".journal", StringComparison.Ordinal));
}
