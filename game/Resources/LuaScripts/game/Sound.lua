-- The game's sound, in one place: the screens call these and nothing else.
--
--   Sound.click()          a button or tile press
--   Sound.match(n)         n tiles cleared (3, 4, 5 or more ring brighter)
--   Sound.cascade(k)       the k-th further clear of one move (1, 2, ...), climbing
--   Sound.special()        a line tile or colour bomb goes off
--   Sound.star(i)          the i-th star of a won level lights (1 to 3), each a step higher
--   Sound.win(), Sound.lose()
--   Sound.music(name)      "title" or "board": cross-faded from whatever plays
--   Sound.apply()          puts the kept settings on the audio manager (at start-up, after a change)
--   Sound.setting(key[, value])  reads or keeps "music", "sound", "musicVolume", "soundVolume"
--
-- Everything plays on an audio manager of the game's own, on the object "MusicPlayer" kept across
-- scene loads: the title's music cross-fades into the board's instead of stopping with the title's
-- scene, and the click of a button that changes the scene is heard to its end.
--
-- Settings are kept by game.Progress in the data folder; where that module is missing, in
-- "sound-settings.json" there (written to a temporary file first, then renamed over the old one).
-- A sound that fails never stops the game: the error is logged once per kind and play goes on.
local json = require("rapidjson")
local Log = CS.Vek.Log

local Sound = {}

local TAG = "Sound"
local FADE = 1.2
local MUSIC = { title = "Audio/TitleMusic", board = "Audio/BoardMusic" }
local DEFAULTS = { music = true, sound = true, musicVolume = 0.8, soundVolume = 1.0 }
local FALLBACK_FILE = "sound-settings.json"

local warned = {}

local function warn(what, err)
  if not warned[what] then
    warned[what] = true
    Log.Waring(what .. ": " .. tostring(err), TAG)
  end
end

local PLAYER = "MusicPlayer"

local function player()
  local SceneObject = CS.Tesvalk.Engine.SceneObject
  local holder = SceneObject.Find(PLAYER)
  if holder ~= nil and not holder.IsDestroyed then
    local am = holder:GetComponent("Vek.AudioManager")
    if am ~= nil then
      return am, false
    end
  end
  -- Made like every manager, under "ZEZ", then lifted out of the scene so that it outlives it.
  local am = CS.Common.AddZEZGameObject(PLAYER, "Vek.AudioManager")
  am.transform:SetParent(nil, false)
  CS.Tesvalk.Engine.EngineObject.DontDestroyOnLoad(am.sceneObject)
  return am, true
end

-- Runs fn(manager) and logs a failure instead of raising it: sound is never worth a broken screen.
local function with(what, fn)
  local ok, err = pcall(function() fn((player())) end)
  if not ok then
    warn(what, err)
  end
end

-- Settings ------------------------------------------------------------------------------------

local okProgress, Progress = pcall(require, "game.Progress")
if not okProgress or type(Progress) ~= "table" or type(Progress.setting) ~= "function" then
  Progress = nil
end

local fallback -- the settings table of the fallback file, read on first use

local function fallbackPath()
  return CS.Tesvalk.Engine.Application.persistentDataPath .. "/" .. FALLBACK_FILE
end

local function readFallback()
  if fallback ~= nil then
    return fallback
  end
  fallback = {}
  local f = io.open(fallbackPath(), "rb")
  if f ~= nil then
    local text = f:read("a")
    f:close()
    local ok, data = pcall(json.decode, text)
    if ok and type(data) == "table" then
      for key in pairs(DEFAULTS) do
        if type(data[key]) == type(DEFAULTS[key]) then
          fallback[key] = data[key]
        end
      end
    else
      warn("the sound settings can't be read, the defaults are used", fallbackPath())
    end
  end
  return fallback
end

local function writeFallback()
  local path = fallbackPath()
  local temp = path .. ".tmp"
  local f, err = io.open(temp, "wb")
  if f == nil then
    warn("the sound settings can't be written", err)
    return
  end
  f:write(json.encode(fallback))
  f:close()
  local ok, rerr = os.rename(temp, path)
  if not ok then
    -- Some systems refuse to rename over an existing file.
    os.remove(path)
    ok, rerr = os.rename(temp, path)
  end
  if not ok then
    warn("the sound settings can't be written", rerr)
  end
end

local function valid(key, value)
  local default = DEFAULTS[key]
  if default == nil then
    error("Sound.setting: unknown setting '" .. tostring(key) .. "' (music, sound, musicVolume, soundVolume)", 3)
  end
  if value ~= nil and type(value) ~= type(default) then
    error("Sound.setting: '" .. key .. "' takes a " .. type(default) .. ", not a " .. type(value), 3)
  end
  if type(value) == "number" then
    if value ~= value then
      error("Sound.setting: '" .. key .. "' takes a number from 0 to 1, not NaN", 3)
    end
    value = math.max(0, math.min(1, value))
  end
  return value
end

function Sound.setting(key, ...)
  local value = valid(key, (...))
  if select("#", ...) == 0 then
    local stored
    if Progress ~= nil then
      stored = Progress.setting(key)
    else
      stored = readFallback()[key]
    end
    if type(stored) ~= type(DEFAULTS[key]) then
      return DEFAULTS[key]
    end
    return stored
  end
  if Progress ~= nil then
    Progress.setting(key, value)
  else
    readFallback()[key] = value
    writeFallback()
  end
  return value
end

-- Playing -------------------------------------------------------------------------------------

local started = false

-- The kept choices on the audio manager, which itself forgets them at every launch.
function Sound.apply()
  with("settings", function(am)
    am.Music = Sound.setting("music")
    am.MusicVolume = Sound.setting("musicVolume")
    am.Sound = Sound.setting("sound")
    am.SoundVolume = Sound.setting("soundVolume")
  end)
  started = true
end

local function effect(name, volume)
  if not started then
    Sound.apply()
  end
  with(name, function(am) am:Play(name, volume or 1) end)
end

function Sound.click()
  effect("Audio/Click", 0.8)
end

function Sound.match(n)
  local size = math.tointeger(n) or 3
  effect("Audio/Match" .. math.max(1, math.min(3, size - 2)), 1)
end

function Sound.cascade(k)
  local step = math.tointeger(k) or 1
  effect("Audio/Cascade" .. math.max(1, math.min(4, step)), 0.9)
end

function Sound.special()
  effect("Audio/Match3", 1)
end

function Sound.star(i)
  local step = math.tointeger(i) or 1
  effect("Audio/Cascade" .. (math.max(1, math.min(3, step)) + 1), 0.9)
end

function Sound.win()
  effect("Audio/Win", 1)
end

function Sound.lose()
  effect("Audio/Lose", 1)
end

-- Music of a screen, cross-faded from what plays now; the same music again goes on undisturbed.
-- The very first music starts at once: there is nothing to fade from.
function Sound.music(name)
  local clip = MUSIC[name]
  if clip == nil then
    error("Sound.music: no music named '" .. tostring(name) .. "' (title, board)", 2)
  end
  local first = CS.Tesvalk.Engine.SceneObject.Find(PLAYER) == nil
  if not started then
    Sound.apply()
  end
  with("music", function(am) am:PlayBackground(clip, 1, first and 0 or FADE) end)
end

return Sound
