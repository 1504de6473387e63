-- Plays a level from its seed and a list of moves, without a view: the same rules the board shows,
-- so a test (or `tesvalk run --eval`) can check scores and stars headlessly.
--
--   local Replay = require("game.Replay")
--   local report = Replay.play(1, "4,2-4,3; 5,5-6,5")
--   print(Replay.summary(report))   --> level 1: won with 1240 points, 2 stars, 9 of 12 moves
--
-- Moves are { {r1, c1, r2, c2}... } or text "r1,c1-r2,c2" separated by ";" (rows from the top).
local Levels = require("game.Levels")
local Match = require("game.Match")

local Replay = {}

-- "3,3-4,3; 1,2-1,3" -> { {3, 3, 4, 3}, {1, 2, 1, 3} }
function Replay.parse(text)
  local moves = {}
  local n = 0
  for part in text:gmatch("[^;]+") do
    n = n + 1
    if part:match("^%s*$") == nil then
      local a, b, c, d = part:match("^%s*(%d+)%s*,%s*(%d+)%s*%-%s*(%d+)%s*,%s*(%d+)%s*$")
      if a == nil then
        error(("Replay.parse: move %d is '%s'; a move is written r1,c1-r2,c2"):format(n, part), 2)
      end
      moves[#moves + 1] = { tonumber(a), tonumber(b), tonumber(c), tonumber(d) }
    end
  end
  return moves
end

function Replay.format(moves)
  local parts = {}
  for i, m in ipairs(moves) do
    parts[i] = ("%d,%d-%d,%d"):format(m[1], m[2], m[3], m[4])
  end
  return table.concat(parts, "; ")
end

local function levelOf(level)
  if type(level) == "table" then
    return level
  end
  return Levels.get(level)
end

-- What a finished (or abandoned) play came to.
local function report(m, steps)
  local status = m:status()
  local won = status == "won"
  return {
    level = m.level.number,
    status = status,
    won = won,
    score = m.score,
    bonus = m.bonus,
    stars = Levels.starsFor(m.level, m.score, won),
    movesUsed = m.moves,
    movesLeft = m.movesLeft,
    steps = steps,
    board = m:text(),
    goal = m:goal(),
  }
end

-- Plays `moves` on `level` (a number or a level table). Every move must be one the rules accept;
-- play stops at the end of the list or when the level is won or lost, whichever comes first.
-- Returns a report: { level, status, won, score, bonus, stars, movesUsed, movesLeft, steps, board, goal }
-- where each step is { move, gained, combo, shuffled }.
function Replay.play(level, moves)
  level = levelOf(level)
  if type(moves) == "string" then
    moves = Replay.parse(moves)
  end
  local m = Match.forLevel(level)
  local steps = {}
  for i, move in ipairs(moves) do
    if m:status() ~= "playing" then
      break
    end
    local result = m:swap(move[1], move[2], move[3], move[4])
    if not result.accepted then
      error(("Replay.play: level %d, move %d (%s) is refused: %s; the board was %s"):format(
        level.number, i, Replay.format({ move }), result.reason, m:text()), 2)
    end
    steps[#steps + 1] = { move = move, gained = result.gained, combo = #result.waves, shuffled = result.shuffled }
  end
  m:finish()
  return report(m, steps)
end

-- How much a move helps the goal, as a player sees it on the board before the tiles fall: the first
-- wave's points, a weight for the frost it clears and the wanted colours it collects, and a lot for
-- winning outright. What the refills will bring stays unseen, as it does for a person.
local function worth(m, result)
  local wave = result.waves[1]
  local value = wave.points
  local goal = m.level.goal
  if goal.kind == "clear" then
    value = value + 120 * #wave.unmarked
  elseif goal.kind == "collect" then
    for _, want in ipairs(goal.colors) do
      for _, cell in ipairs(wave.cleared) do
        if cell[3] == want.color then value = value + 25 end
      end
    end
  elseif m.score + wave.points >= goal.score then
    value = value + 100000
  end
  for _, made in ipairs(wave.created) do
    value = value + (made[4] == "bomb" and 150 or 60)
  end
  return value
end

-- The moves of a player who, each turn, takes the move that helps most right away (ties to the
-- first found), until the level is over or `limit` moves are made. Deterministic, so a level's
-- seed gives one such play; used to set star scores. With `keepGoing` the goal is ignored and play
-- goes on for `limit` moves (what that player scores in a level's moves). Returns the moves and
-- the board they left.
function Replay.greedy(level, limit, keepGoing)
  level = levelOf(level)
  if keepGoing then
    -- Past the goal: the same board with a goal never met.
    local open = {}
    for k, v in pairs(level) do open[k] = v end
    open.goal, open.moves = { kind = "score", score = math.huge }, math.maxinteger
    level = open
  end
  local m = Match.forLevel(level)
  local moves = {}
  limit = limit or math.huge
  while #moves < limit and (keepGoing or m:status() == "playing") do
    local best, bestValue = nil, nil
    for _, move in ipairs(m:allMoves()) do
      local trial = m:clone()
      local value = worth(m, trial:swap(move[1], move[2], move[3], move[4]))
      if bestValue == nil or value > bestValue then
        best, bestValue = move, value
      end
    end
    if best == nil then
      break
    end
    m:swap(best[1], best[2], best[3], best[4])
    moves[#moves + 1] = best
  end
  return moves, m
end

-- The moves, score goal and star scores game.Levels keeps for level n, worked out again from the
-- greedy player's play-throughs, as { moves, score goal (0 for other goals), star 1, star 2, star 3 }:
-- a score goal is a share of what it makes in the level's moves; a frost or colour goal gets a
-- factor of the moves it needs, and a few more (game.Levels.pressure); its winning play earns two
-- stars. The second result is the report of that winning play. `base` is the level to start
-- from (default: level n as stored); with `most`, a frost or colour goal that player cannot reach
-- within `most` moves gives nil at once.
function Replay.tune(n, base, most)
  local function r10(x) return math.floor(x / 10 + 0.5) * 10 end
  local function copy()
    local out = {}
    for k, v in pairs(base or Levels.get(n)) do out[k] = v end
    return out
  end
  local level = copy()
  local squeeze = Levels.pressure(n)
  local target = 0
  if level.goal.kind == "score" then
    local _, full = Replay.greedy(level, level.moves, true)
    target = math.floor(squeeze.share * full.score / 50) * 50
    level.goal = { kind = "score", score = target }
  else
    local open = copy()
    open.moves = 200
    local moves, m = Replay.greedy(open, most)
    if m:status() ~= "won" then
      return nil
    end
    level.moves = math.ceil(#moves * squeeze.factor) + squeeze.extra
  end
  local play = Replay.play(level, Replay.greedy(level))
  local s1 = level.goal.kind == "score" and target or r10(play.score * 0.4)
  local s2 = math.max(r10(s1 * 1.15), r10(play.score * 0.85))
  local s3 = math.max(r10(s2 * 1.2), r10(play.score * 1.2))
  return { level.moves, target, s1, s2, s3 }, play
end

function Replay.summary(r)
  local level = Levels.get(r.level)
  return ("level %d: %s with %d points, %d star%s, %d of %d moves"):format(r.level, r.won and "won" or r.status,
    r.score, r.stars, r.stars == 1 and "" or "s", r.movesUsed, level.moves)
end

return Replay
