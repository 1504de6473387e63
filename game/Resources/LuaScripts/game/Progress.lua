-- The player's progress and settings, kept in "progress.json" in the writable data folder.
--
-- Every change is written at once, to "progress.json.tmp" first and then renamed over the save,
-- so a crash (mid-level or mid-write) leaves the last good save whole. A save that cannot be read
-- is said once in the log, moved aside as "progress.json.damaged" and the game starts clean.
local json = require("rapidjson")
local Log = CS.Vek.Log

local Progress = {}

local FILE = "progress.json"
local VERSION = 1
local TAG = "Progress"

Progress.defaults = {
  music = true,
  sound = true,
  musicVolume = 0.8,
  soundVolume = 1.0,
  tutorialDone = false,
  playerName = "Player",
}

local state -- { levels = { ["n"] = { stars =, best = } }, settings = {}, run = {...} | nil }

local function folder()
  return CS.Tesvalk.Engine.Application.persistentDataPath
end

function Progress.path()
  return folder() .. "/" .. FILE
end

local function fresh()
  return { levels = {}, settings = {} }
end

-- A decoded save in the shape this version writes, or nil and what is wrong with it.
local function check(data)
  if type(data) ~= "table" then
    return nil, "it is not a JSON object"
  end
  if data.version ~= VERSION then
    return nil, "its version is " .. tostring(data.version) .. ", not " .. VERSION
  end
  if type(data.levels) ~= "table" or type(data.settings) ~= "table" then
    return nil, "it has no 'levels' or 'settings' object"
  end
  local levels = {}
  for key, entry in pairs(data.levels) do
    local n = math.tointeger(tonumber(key))
    if n == nil or type(entry) ~= "table" or math.type(entry.stars) ~= "integer" or entry.stars < 0
        or entry.stars > 3 or type(entry.best) ~= "number" or entry.best < 0 then
      return nil, "its entry for level '" .. tostring(key) .. "' is not { stars = 0..3, best = score }"
    end
    levels[tostring(n)] = { stars = entry.stars, best = math.tointeger(entry.best) or entry.best }
  end
  local settings = {}
  for key, value in pairs(data.settings) do
    local t = type(value)
    if type(key) == "string" and (t == "string" or t == "number" or t == "boolean") then
      settings[key] = value
    end
  end
  local run = nil
  if type(data.run) == "table" and math.type(data.run.level) == "integer" and type(data.run.moves) == "table" then
    run = { level = data.run.level, moves = data.run.moves }
  end
  return { levels = levels, settings = settings, run = run }
end

local function readAll(path)
  local f = io.open(path, "rb")
  if f == nil then
    return nil
  end
  local text = f:read("a")
  f:close()
  return text
end

-- Moves the damaged save out of the way, keeping an older damaged copy if the name is taken.
local function setAside(path)
  local aside = path .. ".damaged"
  local taken = io.open(aside, "rb")
  if taken ~= nil then
    taken:close()
    aside = aside .. "-" .. os.time()
  end
  local ok, err = os.rename(path, aside)
  if not ok then
    Log.Waring("could not move the damaged save aside: " .. tostring(err), TAG)
    return nil
  end
  return aside
end

-- Reads the save from the data folder; a missing one is a new player.
function Progress.load()
  local path = Progress.path()
  local text = readAll(path)
  if text == nil then
    state = fresh()
    return
  end
  local data, err = json.decode(text)
  if data == nil then
    err = "not valid JSON: " .. tostring(err)
  end
  local checked
  if data ~= nil then
    checked, err = check(data)
  end
  if checked == nil then
    local aside = setAside(path)
    Log.Waring(("the save %s is damaged (%s); it was kept as %s and the game starts afresh"):format(
      FILE, tostring(err), aside and aside:match("[^/\\]+$") or "is"), TAG)
    state = fresh()
    return
  end
  state = checked
end

local function ensure()
  if state == nil then
    Progress.load()
  end
  return state
end

-- Writes the whole state; the rename replaces the old save only once the new one is complete.
function Progress.save()
  local s = ensure()
  local levels = {}
  for key, entry in pairs(s.levels) do levels[key] = entry end
  local data = { version = VERSION, levels = json.object(levels), settings = json.object(s.settings), run = s.run }
  local text = json.encode(data, { sort_keys = true })
  local ok, err = require("core.files").replace(Progress.path(), text)
  if not ok then
    Log.Error("could not write the save: " .. tostring(err), TAG)
    return false
  end
  return true
end

local function entry(n)
  return ensure().levels[tostring(math.tointeger(n) or n)]
end

function Progress.stars(n)
  local e = entry(n)
  return e and e.stars or 0
end

function Progress.best(n)
  local e = entry(n)
  return e and e.best or 0
end

-- Level 1 is always open; every other level opens once the one before it is won.
function Progress.isUnlocked(n)
  n = math.tointeger(n)
  if n == nil or n < 1 then
    return false
  end
  return n == 1 or Progress.stars(n - 1) > 0
end

-- The first level not yet won, the one a "Play" button should open.
function Progress.nextLevel(count)
  local n = 1
  while n < count and Progress.stars(n) > 0 do
    n = n + 1
  end
  return n
end

-- Records a finished level: the best score and the most stars are kept. Returns true when either
-- improved.
function Progress.record(n, score, stars)
  local number = math.tointeger(n)
  if number == nil or number < 1 then
    error("Progress.record: the level number must be a positive integer, not " .. tostring(n), 2)
  end
  if type(score) ~= "number" or score < 0 then
    error("Progress.record: the score must be a number of 0 or more, not " .. tostring(score), 2)
  end
  if math.type(stars) ~= "integer" or stars < 0 or stars > 3 then
    error("Progress.record: stars must be 0 to 3, not " .. tostring(stars), 2)
  end
  local s = ensure()
  local key = tostring(number)
  local old = s.levels[key] or { stars = 0, best = 0 }
  local better = stars > old.stars or score > old.best
  local changed = better
  if better then
    s.levels[key] = { stars = math.max(stars, old.stars), best = math.max(math.tointeger(score) or score, old.best) }
  end
  -- The finished level's unfinished run is over either way.
  if s.run ~= nil and s.run.level == number then
    s.run = nil
    changed = true
  end
  if changed then
    Progress.save()
  end
  return better
end

-- Progress.setting(key) -> the value (or its default); Progress.setting(key, value) sets and saves it.
function Progress.setting(key, ...)
  if type(key) ~= "string" then
    error("Progress.setting: the key must be a string, not " .. type(key), 2)
  end
  local s = ensure()
  if select("#", ...) == 0 then
    local value = s.settings[key]
    if value == nil then
      value = Progress.defaults[key]
    end
    return value
  end
  local value = ...
  local t = type(value)
  if t ~= "string" and t ~= "number" and t ~= "boolean" and value ~= nil then
    error("Progress.setting: '" .. key .. "' takes a string, number or boolean, not a " .. t, 2)
  end
  if s.settings[key] ~= value then
    s.settings[key] = value
    Progress.save()
  end
  return value
end

-- The level being played and its moves so far, written after every move, so a crash mid-level
-- can offer to go on where it stopped. `moves` is a list of { r1, c1, r2, c2 }.
function Progress.saveRun(level, moves)
  local s = ensure()
  local list = {}
  for i, m in ipairs(moves) do
    list[i] = json.array({ m[1], m[2], m[3], m[4] })
  end
  s.run = { level = level, moves = json.array(list) }
  Progress.save()
end

function Progress.run()
  local run = ensure().run
  if run == nil then
    return nil
  end
  return { level = run.level, moves = run.moves }
end

function Progress.clearRun()
  local s = ensure()
  if s.run ~= nil then
    s.run = nil
    Progress.save()
  end
end

-- Forgets everything (the settings stay): a new game.
function Progress.reset()
  local s = ensure()
  s.levels = {}
  s.run = nil
  Progress.save()
end

return Progress
