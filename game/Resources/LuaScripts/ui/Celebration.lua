-- The celebration at the end of a level: a banner and three stars pop in over the board, shine,
-- and fly out, all played by the engine's animator from the controller Anim/Celebration. Leaving its
-- last animated state ("Out") runs the state hook ui.CelebrationExit, which hands over to the
-- caller: that is where the next screen is chained.
--
--   local Celebration = require("ui.Celebration")
--   Celebration.play(canvas.transform, function() --[[ show the result screen ]] end, "Level 3 complete!")
--   Celebration.skip()  -- jump to the fly-out (a tap on the board, say)
local Log = CS.Vek.Log

local Celebration = {}

local TEMPLATE = "Prefabs/UI/Celebration"
local ANIMATOR = "Tesvalk.Engine.Animator"
local TEXT = "Tesvalk.Engine.UI.Text"

-- Animators now playing, by instance id: their object and what to run when they are done.
local playing = {}

-- Shows the celebration under parent (a transform of a canvas) and returns its object. onDone runs
-- once, when the celebration has flown out and its object is gone; text replaces the banner's.
function Celebration.play(parent, onDone, text)
  local obj = CS.ResManager.GetInstance():LoadUI(TEMPLATE, parent)
  if obj == nil then
    error("the celebration '" .. TEMPLATE .. "' is in neither the bundles nor the resources", 2)
  end
  if text ~= nil then
    obj.transform:Find("Banner/Label").sceneObject:GetComponent(TEXT).text = text
  end
  local animator = obj:GetComponent(ANIMATOR)
  playing[animator.InstanceId] = { object = obj, animator = animator, onDone = onDone }
  Log.Info("celebration started", "Celebration")
  return obj
end

-- Moves every celebration on to its fly-out.
function Celebration.skip()
  for _, entry in pairs(playing) do
    entry.animator:SetTrigger("Skip")
  end
end

-- Called by the state hook when an animator leaves "Out": the object goes, then the caller goes on.
function Celebration.finish(animator)
  local id = animator.InstanceId
  local entry = playing[id]
  if entry == nil then
    return
  end
  playing[id] = nil
  CS.Tesvalk.Engine.EngineObject.Destroy(entry.object)
  Log.Info("celebration done", "Celebration")
  if entry.onDone ~= nil then
    entry.onDone()
  end
end

return Celebration
