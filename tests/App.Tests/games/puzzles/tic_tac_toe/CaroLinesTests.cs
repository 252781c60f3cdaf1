/*
 * Checks the line scan in CaroLines against a plain list of the eight winning lines, over all 3^9
 * = 19683 fillings of the board, including ones no real game reaches. AllBoards feeds the two
 * exhaustive tests, one for finished lines and one for lines lacking a single cell, while the
 * theories pin down single positions and the angle of the drawn line.
 */
using Game_Caro;
using CaroType = Game_Caro.CaroItemData.CaroType;

namespace App.Tests.Games.TicTacToe;

public class CaroLinesTests
{
    static readonly int[][] RealLines =
    {
        new[] { 0, 1, 2 }, new[] { 3, 4, 5 }, new[] { 6, 7, 8 },
        new[] { 0, 3, 6 }, new[] { 1, 4, 7 }, new[] { 2, 5, 8 },
        new[] { 0, 4, 8 }, new[] { 2, 4, 6 },
    };

    /// <summary>
    /// Any character other than X or O becomes an empty cell.
    /// </summary>
    static CaroType[] Parse(string s) => s.Select(c => c switch { 'X' => CaroType.X, 'O' => CaroType.O, _ => CaroType.None }).ToArray();

    static IEnumerable<CaroType[]> AllBoards()
    {
        for (int code = 0; code < 19683; code++)
        {
            var b = new CaroType[9];
            int c = code;
            // Reads code as a base-3 number, lowest digit in cell 0, and shifts digits 0 to 2 to
            // enum values -1 to 1. Code 5 gives cell 0 the value 1, cell 1 the value 0 and the
            // rest -1.
            for (int i = 0; i < 9; i++) { b[i] = (CaroType)(c % 3 - 1); c /= 3; }
            yield return b;
        }
    }

    [Fact]
    public void Three_in_a_row_is_found_on_every_board_exactly_when_a_real_line_holds_it()
    {
        foreach (var b in AllBoards())
            foreach (var type in new[] { CaroType.X, CaroType.O })
            {
                bool real = RealLines.Any(l => l.All(i => b[i] == type));
                var found = new List<int>();
                bool said = CaroLines.DetectBestPath(b, 3, type, 3, true, found) == CaroLines.Complete;
                Assert.True(real == said, $"board {string.Concat(b.Select(t => (int)t + 1))} type {type}: real {real}, scan {said}");
                // The scan may list cells in any order, and may pick either line when two are
                // complete, so both sides are sorted and any real line will do.
                if (said) Assert.Contains(RealLines, l => l.OrderBy(i => i).SequenceEqual(found.OrderBy(i => i)));
            }
    }

    [Fact]
    public void The_free_third_cell_is_found_on_every_board_exactly_when_a_line_holds_two_and_a_gap()
    {
        foreach (var b in AllBoards())
            foreach (var type in new[] { CaroType.X, CaroType.O })
            {
                // Several cells can qualify: X on 0, 1 and 3 gives 2 and 6, and the scan may
                // return either.
                var good = RealLines.Where(l => l.Count(i => b[i] == type) == 2 && l.Count(i => b[i] == CaroType.None) == 1)
                    .Select(l => l.First(i => b[i] == CaroType.None)).ToHashSet();
                int cell = CaroLines.DetectBestPath(b, 3, type, 2, false);
                if (good.Count == 0) Assert.Equal(CaroLines.None, cell);
                else Assert.Contains(cell, good);
            }
    }

    [Theory]
    [InlineData("XX.......", 'X', 2)]
    [InlineData(".X..X....", 'X', 7)]
    [InlineData("X...X....", 'X', 8)]
    [InlineData("..X.X....", 'X', 6)]
    [InlineData("X.X......", 'X', 1)]
    [InlineData("O.....O..", 'O', 3)]
    [InlineData("XXO......", 'X', -1)]
    [InlineData(".X.X.....", 'X', -1)]
    [InlineData("..X...X..", 'X', 4)]
    [InlineData(".X...X...", 'X', -1)]
    public void Finds_the_cell_that_completes_two(string board, char type, int expected)
        => Assert.Equal(expected, CaroLines.DetectBestPath(Parse(board), 3, type == 'X' ? CaroType.X : CaroType.O, 2, false));

    /// <summary>
    /// Zero degrees is a column, so rows turn by 90 and diagonals by 45 either way; fewer than
    /// three cells give no middle, -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1, 90f)]
    [InlineData(new[] { 2, 4, 6 }, 4, -45f)]
    [InlineData(new[] { 1, 4, 7 }, 4, 0f)]
    [InlineData(new[] { 0, 4, 8 }, 4, 45f)]
    [InlineData(new[] { 3, 4 }, -1, 0f)]
    public void The_winning_line_turns_to_its_direction_through_its_middle(int[] found, int middle, float angle)
        => Assert.Equal((middle, angle), CaroLines.CenterPoint(found));
}
