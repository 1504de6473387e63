-- Where the screens lead. Every change of screen is a scene reset with a fresh Lua environment, so
-- a screen must have let go of its click handlers and tweens (its OnDestroy) before it asks.
local Log = CS.Vek.Log

local flow = {}

local function reset(scene, param)
  Log.Info("to " .. scene .. (param ~= "" and (" " .. param) or ""), "Flow")
  CS.CSLuaEnvComponent.Create():ResetLuaEnvAndLoadScene(scene, param)
end

function flow.title()
  reset("Scenes/Main", "")
end

-- The level select screen when the game has one, else the title.
function flow.hasLevelSelect()
  if flow.levelSelectKnown == nil then
    flow.levelSelectKnown = CS.ResManager.GetInstance():LoadLua("ui.LevelSelect") ~= nil
  end
  return flow.levelSelectKnown
end

function flow.levels()
  if flow.hasLevelSelect() then
    reset("Scenes/LevelSelect", "")
  else
    flow.title()
  end
end

-- Level n; `restart` drops a saved unfinished run of it instead of going on with it.
function flow.level(n, restart)
  if restart then
    require("game.Progress").clearRun()
  end
  reset("Scenes/Board", tostring(n))
end

return flow
